/*
 * Plays the team selection screen and checks the stage, the saved teams and the ways in and out.
 * FromTheField opens it from the ranch with five monsters, of which the first three form team 1.
 * Toggle, Save and ExpectStage then carry the usual course: tap tiles, store the team, and compare
 * figures, ticks, spotlights and power. StoredTeam reads the server's record, so a save counts
 * only when it arrived there.
 */
using Quillora.Client.Adventure;
using Quillora.Client.Collection;
using Quillora.Client.Frame;
using Quillora.Harness;
using Quillora.LocalServer;
using static Quillora.Client.Frame.Services;
using static Quillora.Tests.Client.Adventure.AdventureSteps;

namespace Quillora.Tests.Client.Adventure;

/// <summary>Editing, saving and choosing teams.</summary>
public sealed class TeamTests
{
    [Fact]
    public void EditsSavesAndChoosesAmongThreeTeams()
    {
        using var game = FromTheField();
        var ids = game.MonsterIds();
        // Nothing has changed yet, so saving must send no request.
        game.Tap("Save");
        Assert.Empty(game.Network.SentTo("/team/update"));

        // Taking out ids[0] leaves 1 and 2, then 3 and 4 fill the stage. The last tap on ids[0]
        // finds four figures and is ignored.
        Toggle(game, ids[0], ids[3], ids[4], ids[0]);
        ExpectStage(game, ids[1], ids[2], ids[3], ids[4]);
        Toggle(game, ids[2]);
        Save(game, "Team 1 has been saved.");
        Assert.Equal([ids[1], ids[3], ids[4]], StoredTeam(game, 0));
        // Three monsters remain, so the fourth field is left out of the request altogether.
        Assert.DoesNotContain("monster_id4", game.Network.SentTo("/team/update").Single().Fields.Keys);

        // Going back from the first team wraps round to the third, which is empty and therefore
        // cannot be saved.
        game.Tap("PreviousTeam");
        Assert.False(game.CanTap("Save"));
        game.Tap("Auto");
        game.Wait(1);
        Save(game, "Team 3 has been saved.");
        var strongest = StoredTeam(game, 2);
        // Auto fills all four places by strength: ids[4], of level 20, comes before ids[3], of
        // level 10.
        Assert.Equal((4, ids[4], ids[3]), (strongest.Length, strongest[0], strongest[1]));

        game.Tap("Choose");
        game.Acknowledge("teamselect_select_team", 3);
        game.Tap("Back");
        game.WaitForScene(SceneList.CITY);

        // The choice has to survive a restart, so the screen opens on team 3 again.
        game.RestartIn(SceneList.TEAMSELECTION);
        Assert.Equal("Team 3", game.TextOf("TeamName"));
        ExpectStage(game, strongest);
    }

    [Fact]
    public void ChoosingReturnsToThePreBattleScreenWithTheTeamAsSaved()
    {
        // Team 2 gets an empty first place and the third monster in its second, so a gap in the
        // stored team is covered as well.
        using var game = BeforeBattle(1, player => player.SetTeam(1, 0, player.Record.Monsters[2].Id));
        var ids = game.MonsterIds();
        game.Tap("Teams");
        game.WaitForScene(SceneList.TEAMSELECTION);
        Assert.False(game.IsShown("Back"));
        game.Tap("NextTeam");
        game.Wait(1);
        // This addition stays unsaved, since the two saves that follow fail: one is refused, the
        // other gets no reply.
        Toggle(game, ids[0]);
        game.Network.ReplaceOnce("/team/update", Reply.Error(203));
        Save(game, Localize("error_203"));
        game.Network.ReplaceOnce("/team/update", Reply.None);
        Save(game, Localize("error_general_game_service"));

        game.Tap("Choose");
        game.WaitForScene(SceneList.PREBATTLE);
        Assert.Equal("Team 2", game.TextOf("TeamName"));
        // Tiles of monsters in the line-up are hidden from the list. Only ids[2] is hidden, so the
        // unsaved ids[0] was not carried over.
        Assert.Equal([ids[2]], ids.Where(id => !game.Tile(id).Node.IsShown));
    }

    [Fact]
    public void ALateFigureJoinsNoOtherTeamAndAHalfBuiltStageIsNotSaved()
    {
        using var game = FromTheField(player => player.SetTeam(1, player.Record.Monsters[0].Id, player.Record.Monsters[4].Id));
        var ids = game.MonsterIds();
        // The figure of ids[4] has to be fetched again, otherwise holding its download would delay
        // nothing.
        game.Game.Bundles.Clear("monster_043");
        var release = game.Network.Hold("/Android/monster_043");
        game.Tap("NextTeam");
        Toggle(game, ids[1]);
        // Team 2 still waits for the held figure, so Save must not send an incomplete team.
        game.Tap("Save");
        Assert.Empty(game.Network.SentTo("/team/update"));

        game.Tap("PreviousTeam");
        // The figure arrives when team 1 is already back on the stage and must be discarded there.
        release();
        game.Wait(1);
        ExpectStage(game, ids[0], ids[1], ids[2]);
    }

    [Fact]
    public void AMonsterWithoutAFigureStillTakesItsPlace()
    {
        using var game = FromTheField();
        var ids = game.MonsterIds();
        game.BreakUsedBundle("monster_043");
        // The stage goes from 1, 2 to 1, 2, 4, 3 and, without ids[1], to 2, 4, 3. The monster
        // whose bundle is broken keeps its place in that order.
        Toggle(game, ids[0], ids[4], ids[3], ids[1]);
        ExpectStage(game, ids[2], ids[4], ids[3]);
    }

    [Fact]
    public void ATeamThatTheServerLeftOutCanBeFilledAndAFailedLoadLeadsBack()
    {
        using var game = GameHarness.InCity();
        // Open jumps straight to the screen, so the scene that a failed load returns to is set by
        // hand.
        App.previousScene = SceneList.CITY;
        game.Network.ReplaceOnce("/team/data", Reply.Body("""{"success":1,"team":[]}"""));
        game.Open(SceneList.TEAMSELECTION);
        Toggle(game, game.MonsterIds()[1]);
        Save(game, "Team 1 has been saved.");

        game.Network.ReplaceOnce("/team/data", Reply.None);
        game.Open(SceneList.TEAMSELECTION);
        game.ExpectWayBackTo(SceneList.CITY);
    }

    [Fact]
    public void TheFirstVisitIsExplainedOnce()
    {
        using var game = GameHarness.InCity();
        // Zero marks the explanation as not yet seen. Single below then also proves that its
        // completion is reported once.
        Tutorials.tutorialData!.teamselect = 0;
        game.Open(SceneList.TEAMSELECTION);
        game.SkipDialogues();
        game.Tap("NextTeam");
        game.Wait(1);

        Assert.False(game.IsShown("Dialogue"));
        Assert.Equal("""{"teamselect":1}""", game.Network.SentTo("/tutorial/update").Single().Fields["tutorial"]);
    }

    [Fact]
    public void SortsTheListAndListsTheTeamsInThePopup()
    {
        using var game = FromTheField();
        game.Tap("ByElement");
        var tiles = game.Find("Monsters/List").AllInChildren<MonsterIcon>();
        Assert.Equal([4, 3, 2, 1, 0], tiles.Select(tile => tile.playerMonsterReference!.Element));

        // Opened twice, because rows left from the first opening would show up as duplicates in
        // the second.
        for (var opening = 0; opening < 2; opening++)
        {
            game.Get<TeamSelectionPanel>().Initialize();
            game.Wait(0.5);
            Assert.Equal(
                [("Team 1", 3), ("Team 2", 0), ("Team 3", 0)],
                game.All<TeamListItem>().Select(row =>
                    (row.teamNameText.Value, row.monsterIcon.Count(tile => tile.image.Sprite is not null))));
            game.Tap("TeamPopup/Close");
        }
    }

    /// <summary>The three starters make the first team; two stronger monsters follow them.</summary>
    private static GameHarness FromTheField(Action<Player>? arrange = null)
    {
        var game = GameHarness.In(SceneList.RANCH, player =>
        {
            player.AddMonster("monster_033", 10);
            player.AddMonster("monster_043", 20);
            // Runs after both monsters are added, so a test's arrangement can already refer to all
            // five.
            arrange?.Invoke(player);
        });
        game.Tap(SceneList.TEAMSELECTION);
        game.WaitForScene(SceneList.TEAMSELECTION);
        return game;
    }

    private static void Toggle(GameHarness game, params int[] ids)
    {
        foreach (var id in ids)
        {
            game.Tap(game.Tile(id));
            game.Wait(0.3);
        }
    }

    private static void Save(GameHarness game, string message)
    {
        // Failures come through the same prompt, so the expected message may also be an error
        // text.
        game.TapAndWait("Save");
        Assert.Equal(message, game.Prompt);
        game.Tap("Prompt/OK");
    }

    /// <summary>
    /// Zeros are empty places in the stored team and are left out.
    /// </summary>
    private static int[] StoredTeam(GameHarness game, int index) => [.. game.Stored.Record.Teams[index].Where(id => id != 0)];

    /// <summary>The figures from left to right, and the ticks, spotlights and power that go with them.</summary>
    private static void ExpectStage(GameHarness game, params int[] ids)
    {
        var standing = game.All<PlayerFieldMonster>().Take(ids.Length).Select(position => position.GetPlayerMonster()).ToList();
        Assert.Equal(ids.Select(id => $"{id}"), standing.Select(monster => monster?.InstanceId));
        // The ids are sorted because the ticks are gathered in list order, not stage order. With
        // the spotlight count below, this also catches a figure too many, which Take would hide.
        Assert.Equal(ids.Order(), game.MonsterIds().Where(id => game.Tile(id).tick.Node.IsShown));
        Assert.Equal(ids.Length, game.FindAll("Spotlight").Count);
        Assert.Equal($"{standing.Sum(monster => monster!.TotalPower)}", game.TextOf("Power"));
    }
}
