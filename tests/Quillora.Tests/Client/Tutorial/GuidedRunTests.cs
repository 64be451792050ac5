/*
 * Plays the guided run from a newcomer's arrival to the city by following its cues, the places
 * where the screen tells the player to tap. FinishRun follows them to the end, while PlayUpTo and
 * FollowCues stop at a named cue or on a condition. Between cues the tests tap wildly, restart the
 * game, or make reports and bundles fail. A run passes only if it can still be finished or gets
 * beyond the point of failure.
 */
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Tutorial;

/// <summary>The guided run as a whole, also when it is interrupted or a step fails.</summary>
public sealed class GuidedRunTests
{
    [Fact]
    public void ANewGuestFollowsTheScreenToTheCityAndStartsTheFirstLevel()
    {
        using var game = Newcomer.Arrive();
        List<string> steps = [];
        game.FinishRun(cue => steps.Add(cue.Name));

        string[] hatchery =
        [
            "Place0", "ChooseEgg", "StartIncubation", "Place1", "Place2", "Hatch0", "RewardMonsterPanel", "Hatch1", "Hatch2",
        ];
        // Cues such as Dialogue come up repeatedly, so only the first appearance of each counts:
        // four up to the battle, five in it and nine in the hatchery.
        var seen = steps.Distinct().ToList();
        Assert.Equal(["Dialogue", "FirstMonster", "SecondMonster", "StartBattle"], seen[..4]);
        // The order of the lessons in battle depends on how the fight goes, so this part is
        // compared sorted.
        Assert.Equal(["CastAgain", "CastSkill", "DrinkHealth", "DrinkMana", "SelectTarget"], seen[4..9].Order());
        Assert.Equal(hatchery, seen[9..]);

        var paths = game.Network.Requests.Select(request => request.Path);
        // The guided fight and hatching are played on the device and send no battle or hatchery
        // requests. The server hears of the run through the tutorial paths.
        Assert.DoesNotContain(paths, path => path.StartsWith("/battle/") || path.StartsWith("/hatchery/"));
        Assert.Equal("""{"city":1}""", Assert.Single(game.Network.SentTo("/tutorial/update")).Fields["tutorial"]);

        game.Tap("City/Map");
        game.WaitForScene(SceneList.MAP);
        game.Tap("greenwood");
        game.Tap("AreaPanel/Battle");
        game.WaitForScene(SceneList.PREBATTLE);
        game.Tap("Start");
        game.SkipDialogues();
        game.WaitForScene(SceneList.BATTLE);
        // The first real battle is fought with the three monsters hatched during the run.
        Assert.Equal(3, Hub.battleData.selectedBattleMonsters.Count);
    }

    /// <summary>
    /// Seed and frame rate vary together, so the run must not depend on one lucky draw or on one
    /// frame length.
    /// </summary>
    [Theory]
    [InlineData(2, 10)]
    [InlineData(3, 30)]
    [InlineData(4, 60)]
    public void GoesOnWithDialoguesOff(int seed, int framesPerSecond)
    {
        using var game = Newcomer.Arrive(wantsDialogues: false, new() { Seed = seed, FramesPerSecond = framesPerSecond });
        game.FinishRun(cue => Assert.NotEqual("Dialogue", cue.Name));
    }

    [Theory]
    [InlineData(true, 1280, 720)]
    [InlineData(false, 1024, 768)]
    public void StrayAndDoubleTapsDoNotLeadAstray(bool wantsDialogues, int width, int height)
    {
        using var game = Newcomer.Arrive(wantsDialogues, new() { ScreenSize = new Vector2(width, height) });
        game.FinishRun(cue =>
        {
            // Queued taps land in consecutive frames, which is faster than any finger.
            var strays = Enumerable.Range(0, cue.Name == "Dialogue" ? 0 : 12)
                .Select(_ => Screen.View.Min + (Screen.View.Size * new Vector2(game.Random.NextSingle(), game.Random.NextSingle())));
            // Six strays, three taps on the cue and six more strays make 15 points. A dialogue
            // gets no strays, only the three taps.
            List<Vector2> points = [.. strays.Take(6), cue.Point, cue.Point, cue.Point, .. strays.Skip(6)];
            foreach (var point in points.Select(Screen.WorldToScreen))
            {
                game.Game.Pointer.Press(point);
                game.Game.Pointer.Release(point);
            }

            // One frame for each queued tap, so that all of them have landed before the next cue
            // is looked for.
            game.Step(points.Count);
            // A stray may hit something that asks a question. Answering No keeps the run going,
            // and an open prompt would block the next cue.
            DeclineAnyQuestion(game);
        });
        Assert.Single(game.Network.SentTo("/tutorial/complete"));
    }

    /// <summary>
    /// Progress is kept by scene and not by cue. Quitting at DrinkMana, in the middle of the
    /// battle, leads back to the choice of the team, while quitting at Hatch1 stays in the
    /// hatchery.
    /// </summary>
    [Theory]
    [InlineData("SecondMonster", SceneList.TUTORIALPREBATTLE)]
    [InlineData("DrinkMana", SceneList.TUTORIALPREBATTLE)]
    [InlineData("Hatch1", SceneList.TUTORIALHATCHERY)]
    public void AfterQuittingTheRunResumesWhereItsRecordStands(string quitAt, string resumesIn)
    {
        using var game = Newcomer.Arrive();
        game.PlayUpTo(quitAt);
        game.Restart();
        game.WaitForScene(resumesIn);
        Assert.False(game.IsShown("Aftermath"));
        game.FinishRun();
    }

    [Theory]
    [InlineData("/tutorial/update")]
    [InlineData("/tutorial/complete")]
    public void AFailedReportIsShownAndSentAgain(string path)
    {
        using var game = Newcomer.Arrive(wantsDialogues: false);
        // The two replies are used in this order: the first report is lost, the second is refused
        // with code 1, and the third reaches the server. That makes the three requests counted at
        // the end.
        game.Network.ReplaceOnce(path, Reply.Lost);
        game.Network.ReplaceOnce(path, Reply.Error(1));
        foreach (var message in new[] { "error_general_game_service", "error_1" })
        {
            game.FollowCues(until: () => game.Prompt is not null);
            game.Acknowledge(message);
        }

        game.FinishRun();
        Assert.Equal(3, game.Network.SentTo(path).Count());
    }

    /// <summary>
    /// The flag starts the newcomer before or after the guided battle, whichever part needs the
    /// bundle.
    /// </summary>
    [Theory]
    [InlineData("battle_map_greenwood", false)]
    [InlineData("monster_portraits", false)]
    [InlineData("item_icons", true)]
    [InlineData("monster_027", true)]
    public void AFailedBundleIsShownAndLoadedAgain(string bundle, bool inHatchery)
    {
        using var game = Newcomer.Arrive(wantsDialogues: false, hasWonTheBattle: inHatchery);
        game.BreakBundle(bundle);
        game.FollowCues(until: () => game.Prompt is not null);
        game.AssertPrompt("error_general_game_service");
        // The bundles must work again before OK is tapped, because that tap loads them anew. Only
        // then can the run get to the later cue.
        game.Network.Restore();
        game.Tap("Prompt/OK");
        game.PlayUpTo(inHatchery ? "Hatch2" : "StartBattle");
    }

    /// <summary>
    /// Unlike the bundles above, a failure while the battle loads is not retried on the spot: OK
    /// leads back to the start, and the run must still finish from there.
    /// </summary>
    [Fact]
    public void ABattleThatCannotLoadLeadsBackToTheStartOfTheRun()
    {
        using var game = Newcomer.Arrive(wantsDialogues: false);
        game.BreakBundle("monster_skills");
        game.FollowCues(until: () => game.Prompt is not null);
        game.Network.Restore();
        game.Tap("Prompt/OK");
        game.FinishRun();
    }

    private static void DeclineAnyQuestion(GameHarness game)
    {
        if (game.CanTap("Prompt/No"))
        {
            game.Tap("Prompt/No");
        }
    }
}
