/*
 * Plays whole battles between randomly drawn teams and checks that they end, clean up and report a
 * result. The theory rows set a coarse and a fine frame step, each with its own number of battles.
 * One game instance carries through a whole row, so anything that a battle left behind would reach
 * the next one.
 */
using Quillora.Client.Battle;
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Battle;

/// <summary>Battles between random teams, played to their end.</summary>
public sealed class ManyBattlesTests : BattleTest
{
    [Theory]
    [InlineData(10, 160)]
    [InlineData(60, 40)]
    public void RandomBattlesAllEndAndLeaveNothingBehind(double framesPerSecond, int battles)
    {
        // Seeding with the row's battle count draws the same teams on every run, so a failing
        // battle number can be looked up again.
        var random = new Random(battles);
        var species = Hub.monsterDataRepository.DataSet;
        Fighter[] Side(int level) =>
            [.. random.GetItems(species.ToArray(), random.Next(1, 5))
                .Select(record => new Fighter(record.id, level, random.Next(1, 6)))];

        // Open bundles spare each battle the reading of them.
        string[] sharedBundles = ["monster_skills", "monster_portraits", "battle_map_greenwood", "item_icons", "music_battle"];
        foreach (var bundle in species.Select(record => record.id).Concat(sharedBundles))
        {
            Bundles.StartTask(Bundles.LoadAssetBundle(bundle, null, null));
        }

        Game.Network.Replace("/battle/end", Reply.Body("""{"success":1}"""));
        var results = new List<int>();
        for (var i = 0; i < battles; i++)
        {
            Prefs.BattleSpeed = i % BattleManager.MAX_BATTLE_SPEED;
            Record.Arrange(Side(12), Side(8), Side(10));
            Game.Game.Scenes.Load(SceneList.BATTLE);
            Game.Step();
            Game.Get<BattleManager>().ToggleAutoAttack();
            for (var frame = 0; Game.Scene == SceneList.BATTLE; frame++)
            {
                // The limit is 900 seconds of game time whatever the step: 9,000 frames at 10 per
                // second, 54,000 at 60.
                Assert.True(frame < 900 * framesPerSecond, $"Battle {i} does not end.");
                Game.StepFor(1 / framesPerSecond);
            }

            AssertNothingLeftBehind();
            results.Add(Record.result);
        }

        Assert.Equal(battles, Game.Network.SentTo("/battle/end").Count());
        // Both outcomes have to turn up, so teams so lopsided that one side took every battle
        // would fail here.
        Assert.Equal([BattleData.Win, BattleData.Lose], results.Distinct().Order());
    }
}
