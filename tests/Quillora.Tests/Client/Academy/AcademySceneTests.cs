/*
 * Drives the academy scene through a simulated game and checks what the player sees. Most tests
 * start in the city, change a reply, an asset bundle or the tutorial state, and only then open the
 * academy, because the change must be in place when the scene loads. The last test needs no scene
 * and calls two text helpers directly.
 */
using Quillora.Client.Academy;
using Quillora.Client.Frame;
using Quillora.Engine;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Academy;

/// <summary>Opening the academy, also when a load fails, and the limits of its lists.</summary>
public sealed class AcademySceneTests
{
    /// <summary>
    /// A null code stands for no reply at all, which gets the general message, while 492 and 401
    /// get messages of their own.
    /// </summary>
    [Theory]
    [InlineData("/academy/data", null, "error_general_game_service")]
    [InlineData("/academy/data", 492, "error_492")]
    [InlineData("/player/data/runes", 401, "error_401")]
    public void AFailedLoadIsShownAndLeavesTheWayBackOpen(string path, int? code, string messageId)
    {
        using var game = GameHarness.InCity();
        game.Network.ReplaceOnce(path, code is null ? Reply.None : Reply.Error(code.Value));
        game.Open(SceneList.ACADEMY);
        game.AssertPrompt(messageId);

        game.Tap("Prompt/OK");
        game.Tap("Tabs/Assignments");
        game.Tap("Back");
        game.WaitForScene(SceneList.CITY);
        // The code that gave error_492 during the academy's load gives the general message once
        // the player is back in the city.
        Errors.ProcessError(492);
        game.AssertPrompt("error_general_game_service");
    }

    [Fact]
    public void ARowThatScrollsIntoSightTakesATapAtOnce()
    {
        using var game = GameHarness.In(SceneList.ACADEMY);
        game.Tap("Tabs/Achievements");
        var list = game.Find("AchievementsTab/ListArea/List");
        for (var notch = 0; notch < 5; notch++)
        {
            game.Wait(1);
            game.Game.Pointer.Wheel(Screen.WorldToScreen(list.WorldRect.Center), -1);
            game.Step(4);
            // The buttons are collected anew after each notch, so that rows which have just come
            // into view are among them.
            var buttons = list.AllInChildren<Button>().Where(game.CanTap).ToList();
            Assert.DoesNotContain(buttons, button => PointerInput.IsGuarded(button.Node.WorldRect.Center));
        }
    }

    [Fact]
    public void WithoutItsIconsTheSceneOpensWithoutRows()
    {
        using var game = GameHarness.InCity();
        game.BreakUsedBundle(GameController.AssetBundleNameItem);
        game.Open(SceneList.ACADEMY);

        Assert.Empty(game.All<AcademyMissionListItem>());
        Assert.True(game.CanTap("Back"));
    }

    [Fact]
    public void ListsStopAtFiftyRowsOnEveryVisit()
    {
        using var game = GameHarness.InCity();
        game.Network.Replace("/academy/data", Reply.Edited(reply =>
        {
            foreach (var name in new[] { "playerMissions", "playerAssignments" })
            {
                // The first record is the pattern for 60 rows, ten above the limit; each is a deep
                // clone because a JsonNode can have only one parent.
                var first = reply[name]![0]!;
                reply[name] = new JsonArray([.. Enumerable.Range(1, 60).Select(id => WithId(first.DeepClone(), id))]);
            }
        }));

        // The second visit would show more than 50 rows if those of the first were kept.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Open(SceneList.ACADEMY);
            Assert.Equal(50, game.All<AcademyMissionListItem>().Count);
            game.Tap("Tabs/Assignments");
            Assert.Equal(50, game.All<AcademyAssignmentListItem>().Count);
        }

        static JsonNode WithId(JsonNode record, int id)
        {
            record["id"] = $"{id}";
            return record;
        }
    }

    [Fact]
    public void TheOpeningDialoguePlaysOnTheFirstVisitOnly()
    {
        using var game = GameHarness.InCity();
        Tutorials.tutorialData!.academy = 0;
        game.Open(SceneList.ACADEMY);
        Assert.True(game.IsShown("Dialogue"));

        game.SkipDialogues();
        game.Open(SceneList.ACADEMY);
        Assert.False(game.IsShown("Dialogue"));
    }

    /// <summary>
    /// Units are rounded down: 176,581 seconds are 2 days, 1 hour, 3 minutes and a second that is
    /// dropped. A location loses its number and what follows, and gives an empty text without a
    /// name between prefix and number or without the prefix.
    /// </summary>
    [Fact]
    public void DurationsAndLocationsBecomeTexts()
    {
        using var game = GameHarness.InCity();
        Assert.Equal(
            ["-5s", "59s", "1m", "59m", "1h 0m", "23h 59m", "1d 0h 0m", "2d 1h 3m"],
            new long[] { -5, 59, 60, 3599, 3600, 86399, 86400, 176581 }.Select(GameController.ConvertDurationFromSeconds));
        Assert.Equal(
            ["battle_map_iron_mountains", "battle_map_arena", "", ""],
            new[] { "battle_map_iron_mountains_002", "battle_map_arena_001_night", "battle_map_3", "arena_001" }
                .Select(GameController.GetBattleMapBundleName));
    }
}
