/*
 * Plays levels of Greenwood from the screen before the battle through an automatic fight and back
 * to the map, checking that the screen, the client and the server agree on what was won. The steps
 * have a fixed order: Start, then Win up to the results, Continue to the damage log, then
 * ReturnToMap. The test of failed answers fights without Win, because a prompt comes up before any
 * results.
 */
using Quillora.Client.Frame;
using Quillora.Harness;
using Quillora.LocalServer;
using static Quillora.Client.Frame.Services;
using static Quillora.Tests.Client.Adventure.AdventureSteps;

namespace Quillora.Tests.Client.Adventure;

/// <summary>From the map through a real battle to its results, and what a win opens.</summary>
public sealed class MainRoadTests
{
    [Fact]
    public void TheStartersWinTheFirstLevelAndKeepWhatTheScreenShowed()
    {
        // The first level-up takes 800 experience, so starting with 700 lets a single win bring
        // level 2 and its skill point.
        using var game = GameHarness.InCity(player => player.GainExp(700));
        var (gold, gems) = (GameManager.Player.Coins, GameManager.Player.Gems);
        game.Tap("City/Map");
        game.WaitForScene(SceneList.MAP);
        game.OpenArea(Greenwood);
        Assert.Equal("N-------", game.Levels());
        game.EnterLevel(0);
        Assert.Equal(("120", "5"), (game.TextOf("RewardGold"), game.TextOf("RewardGems")));

        game.Tap("Start");
        game.WaitFor("Dialogue");
        // The energy is full before the start, and the 2 it costs are gone by the time the
        // dialogue shows.
        Assert.Equal(Config.MAX_ENERGY - 2, GameManager.Player.Energy);
        Win(game);
        game.Wait(5);
        Assert.Equal(("+120", "+5"), (game.TextOf("RewardGold"), game.TextOf("RewardGems")));
        Assert.Equal(2, game.FindAll("RewardItem").Count);
        Assert.Equal(("Level 2", "+1 SP"), (game.TextOf("PlayerLevel"), game.TextOf("SkillPoints")));
        Assert.Equal(["Lv. 2", "Lv. 2", "Lv. 2"], game.FindAll("Member/Level").Select(level => level.Require<Text>().Value));

        game.Tap("Continue");
        game.Wait(2);
        var damage = game.FindAll("Damage/Amount").Select(amount => int.Parse(amount.Require<Text>().Value)).ToList();
        // The log has to run from the highest damage to the lowest. The check after it rules out a
        // list of nothing but zeros.
        Assert.Equal(Hub.battleData.damageNumbers.Values.OrderDescending(), damage);
        Assert.True(damage[0] > 0);

        ReturnToMap(game);
        Assert.Equal("""{"map":1}""", game.Network.SentTo("/tutorial/update").Single().Fields["tutorial"]);
        Assert.Equal("oN------", game.Levels());
        Assert.Equal((gold + 120, gems + 5), (GameManager.Player.Coins, GameManager.Player.Gems));
        game.AssertRecordsMatchServer();
    }

    [Fact]
    public void TheLastLevelOpensTheNextAreaAndTheNextDifficulty()
    {
        // Level 7 is the last of the area's eight, and one monster of level 45 is strong enough to
        // win it on automatic.
        using var game = BeforeBattle(7, player => player.SetTeam(0, player.AddMonster("monster_029", 45, 5).Id));
        game.Tap("Start");
        Win(game);
        game.Tap("Continue");
        ReturnToMap(game);
        Assert.Equal("oooooooo", game.Levels());

        game.Tap("Heroic");
        // Heroic opens at its first level without the mark for new, while the next area's first
        // level carries it. The area after that stays shut.
        Assert.Equal("o-------", game.Levels());
        game.Tap("AreaPanel/Close");
        Assert.False(game.CanTap("iron_mountains"));
        game.OpenArea("asmar_swamps");
        Assert.Equal("N-------", game.Levels());
    }

    /// <summary>
    /// A refusal leads to the map without pay. With an answer that is missing or lost, the results
    /// still follow, and the reward ends up booked exactly once on both sides.
    /// </summary>
    [Theory]
    [InlineData("refused", "error_1", SceneList.MAP)]
    [InlineData("unanswered", "error_general_game_service", SceneList.POSTBATTLE)]
    [InlineData("answered but lost", "error_general_game_service", SceneList.POSTBATTLE)]
    public void AWinIsShownAsPaidOnlyOnceTheServerHasPaidIt(string fault, string message, string nextScene)
    {
        using var game = BeforeBattle(0);
        var gold = game.Stored.Record.Coins;
        game.Tap("Start");
        game.SkipDialogues();
        game.WaitForScene(SceneList.BATTLE);
        // Read while the battle record is fresh, as the amount to expect later in the server's
        // account.
        var reward = Hub.battleData.generatedGold;
        // Only the first answer is spoiled, so a repeated request reaches the server.
        game.Network.ReplaceOnce("/battle/end", fault switch
        {
            "refused" => Reply.Error(1),
            "unanswered" => Reply.None,
            _ => Reply.Lost,
        });
        game.Tap("Auto");
        game.WaitUntil(() => game.Prompt is not null, 240);

        game.Acknowledge(message);
        game.WaitForScene(nextScene);
        if (nextScene == SceneList.POSTBATTLE)
        {
            game.Tap("Continue");
            ReturnToMap(game);
        }

        Assert.Equal(gold + (nextScene == SceneList.MAP ? 0 : reward), game.Stored.Record.Coins);
        Assert.Equal(game.Stored.Record.Coins, GameManager.Player.Coins);
        game.AssertRecordsMatchServer();
    }

    /// <summary>
    /// Expects Start to have been tapped, and ends on the results. The long limit leaves room for a
    /// whole fight.
    /// </summary>
    private static void Win(GameHarness game)
    {
        game.SkipDialogues();
        game.WaitForScene(SceneList.BATTLE);
        game.Tap("Auto");
        game.WaitForScene(SceneList.POSTBATTLE, 240);
    }

    /// <summary>
    /// Begins on the damage log, so the results must have been left with a Continue of their own.
    /// It ends once the area's panel has settled.
    /// </summary>
    private static void ReturnToMap(GameHarness game)
    {
        game.Tap("Continue");
        game.SkipDialogues();
        game.WaitForScene(SceneList.MAP);
        game.AwaitArea();
    }
}
