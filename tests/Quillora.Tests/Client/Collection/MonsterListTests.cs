/*
 * Works the monster list of the stables: its sort orders, the details that follow the selection,
 * the lock, and how the scene opens when a bundle is broken, the stables are empty or the list is
 * very long. Each test describes the player's monsters to Stables, which opens the scene, and then
 * reads the tiles through Listed and the chosen monster through Selected. Lock tests compare the
 * client's record with the one stored by the server.
 */
using Quillora.Client.Collection;
using Quillora.Client.Frame;
using Quillora.Client.Ui;
using Quillora.Harness;

namespace Quillora.Tests.Client.Collection;

/// <summary>Sorting, selecting and locking monsters in the stables.</summary>
public sealed class MonsterListTests : StablesTest
{
    [Fact]
    public void EachSortReordersTheListAndSelectsTheBestMonster()
    {
        using var game = Stables(player =>
        {
            player.AddMonster(Fox, level: 5);
            player.AddMonster(Turtle, level: 9);
            player.AddMonster(Wolf, level: 2);
        });
        game.Tap("CompactMode");

        // The level 9 turtle is the best of the three and must be selected after each sort,
        // although it stands second, third and first in turn. Newest is the reverse of the order
        // in which they were added.
        foreach (var (order, expected) in new (string, string[])[]
        {
            ("Newest", [Wolf, Turtle, Fox]),
            ("Element", [Wolf, Fox, Turtle]),
            ("Level", [Turtle, Fox, Wolf]),
        })
        {
            Select(game, Listed(game)[1]);
            game.TapAndWait("Sort/" + order);
            Assert.Equal(expected, Listed(game).Select(id => Monsters.FindDataWithStringKey(id)!.monsterId));
            Assert.Equal("Coralback", game.TextOf("ProfileCard/Name"));
        }

        game.Tap("GeneralMode");
        Assert.Equal(3, Listed(game).Count);
        Assert.True(game.IsShown("Profile/Biography"));
    }

    [Fact]
    public void TheDetailsAndSkillRowsFollowTheSelection()
    {
        using var game = Stables(player =>
        {
            // At resonance 2 the firebird has its first two skill rows open and the last three
            // locked. The fox comes second in the list and has 40 experience beyond its level,
            // which shows as 40/180.
            player.AddMonster(Firebird, level: 50, resonance: 2);
            player.AddMonster(Fox, level: 3, resonance: 3).LevelExp += 40;
        });
        Assert.Equal(("50/50", "3000/3000"), (game.TextOf("Level/Rank"), game.TextOf("Level/Progress")));
        game.TapAndWait("Tabs/Skills");
        Assert.Equal([false, false, true, true, true], game.All<SkillDescriptionDisplay>().Select(row => row.lockedIcon.Node.IsShown));

        Select(game, Listed(game)[1]);

        Assert.Equal([0, 1, 2], game.All<SkillDescriptionDisplay>().Select(ShownFrame));
        Assert.Equal(Fox, game.Get<PlayerFieldMonster>().monsterID);
        // One figure is left, so the firebird's has been removed and not merely covered by the
        // fox's.
        Assert.Single(game.All<Figure>());
        // A monster at its highest resonance cannot gain from fusion, so the tab is closed to it.
        Assert.False(game.CanTap("Tabs/Fusion"));
        game.Tap("Tabs/Statistics");
        Assert.Equal(("40/180", "MAX"), (game.TextOf("Level/Progress"), game.TextOf("Resonance/Rank")));

        // Single throws when a row shows no frame or more than one, so the index is returned only
        // for a row with exactly one.
        static int ShownFrame(SkillDescriptionDisplay row) => row.skillLevelFrameList.Index().Single(frame => frame.Item.IsShown).Index;
    }

    [Fact]
    public void ALockIsStoredAndCannotBeChangedAgainForFiveSeconds()
    {
        using var game = Stables(player => player.AddMonster(Fox));
        game.TapAndWait("LockRow/Lock");
        // The second tap follows at once and must send nothing, which the missing unlock request
        // confirms.
        game.TapAndWait("LockRow/Lock");
        Assert.Empty(game.Network.SentTo("/inventory/unlock"));
        Assert.True(game.IsShown("MonsterListItem/Lock"));

        game.RestartIn(SceneList.INVENTORY);
        Assert.True(game.IsShown("LockRow/Locked"));
        // The refused unlock must leave the monster locked on the client too. After five more
        // seconds the same tap gets a normal answer and is stored.
        game.Network.ReplaceOnce("/inventory/unlock", Reply.Error(302));
        game.TapAndWait("LockRow/Lock");
        game.AssertPrompt("error_302");
        Assert.Equal("1", Selected.locked);

        game.Tap("Prompt/OK");
        game.Wait(5);
        game.TapAndWait("LockRow/Lock");
        Assert.False(game.Stored.Record.Monsters[0].Locked);
        Assert.False(game.IsShown("MonsterListItem/Lock"));
    }

    [Fact]
    public void ALockAnsweredAfterTheSelectionMovedOnLocksTheMonsterItWasSentFor()
    {
        using var game = Stables(player =>
        {
            player.AddMonster(Fox);
            player.AddMonster(Turtle);
        });
        var sent = Selected;
        // The answer is withheld while the selection moves to the other monster. If the reply were
        // applied to whatever is selected, the client and the server would then disagree about
        // both monsters.
        var release = game.Network.Hold("/inventory/lock");
        game.Tap("LockRow/Lock");
        Monsters.CurrentInstanceId = Listed(game).Single(id => id != sent.id);
        release();
        game.Wait(1);

        var stored = game.Stored.Record.Monsters.ToDictionary(monster => monster.Id.ToString(), monster => monster.Locked);
        Assert.Equal(stored, Listed(game).ToDictionary(id => id, id => Monsters.FindDataWithStringKey(id)!.locked == TileTags.Yes));
        Assert.True(stored[sent.id]);
    }

    [Theory]
    [InlineData("monster_portraits")]
    [InlineData("rune_icons")]
    [InlineData("item_icons")]
    [InlineData(Wolf)]
    public void ABrokenBundleIsReportedAndLeavesTheSceneUsable(string bundle)
    {
        // With the wolf as the only monster, its own bundle is certain to be needed, just like the
        // three shared ones.
        using var game = GameHarness.InCity(Only(player => player.AddMonster(Wolf)));
        game.Wait(1);
        game.BreakBundle(bundle);

        game.Open(SceneList.INVENTORY);

        game.Acknowledge("error_general_game_service");
        game.Tap("Tabs/Fusion");
        // The network is restored before going back, so the city does not load against the broken
        // bundle.
        game.Network.Restore();
        game.Tap("Back");
        game.WaitForScene(SceneList.CITY);
    }

    [Fact]
    public void EmptyStablesSendThePlayerBack()
    {
        // With no monster to select there is nothing to show, so confirming the warning leads to
        // the city without a tap on Back.
        using var game = Stables(_ => { });
        game.Acknowledge("stable_warning_no_monster");
        game.WaitForScene(SceneList.CITY);
    }

    /// <summary>
    /// Two screen shapes are tried because the number of tiles in view depends on the size of the
    /// list area.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void AtTheMonsterLimitOnlyTheTilesInViewAreDrawnAndTheLastCanBeReached(int width, int height)
    {
        using var game = Stables(
            player => Enumerable.Range(0, 300).ToList().ForEach(_ => player.AddMonster(Fox)),
            new StageOptions { ScreenSize = new(width, height) });
        Assert.InRange(game.FindAll("MonsterListItem/Face").Count, 8, 24);

        // The list knows all 300 ids although at most 24 faces are drawn, so a tile can be found
        // and selected before it has come into view.
        var last = Listed(game)[299];
        Select(game, last);

        Assert.Equal(last, Selected.id);
        Assert.True(Tile(game, last).Find("HighlightImage")!.IsLive);
    }
}
