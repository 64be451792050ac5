/*
 * Checks that a screen's introduction appears on a first visit and not again. The first test opens
 * the same screen three times: with the row's Tutorial count on the player's record, after a
 * return to the city, and after the local preference is emptied and the game restarted. The second
 * follows the login calendar into the city's dialogue, on the first day and a day later.
 */
using Quillora.Client.Frame;
using Quillora.Harness;

namespace Quillora.Tests.Client.Tutorial;

/// <summary>The dialogues that introduce a screen on the first visit.</summary>
public sealed class ScreenTutorialTests
{
    [Theory]
    [InlineData(SceneList.RANCH, "city", 1, null)]
    [InlineData(SceneList.INVENTORY, "stable", 0, null)]
    [InlineData(SceneList.INVENTORY, "stable", 1, "Runes")]
    [InlineData(SceneList.INVENTORY, "stable", 1, "Fusion")]
    [InlineData(SceneList.ITEMINVENTORY, "inventory", 0, null)]
    [InlineData(SceneList.SKILLTREE, "skilltree", 0, null)]
    [InlineData(SceneList.ACADEMY, "academy", 0, null)]
    [InlineData(SceneList.TEAMSELECTION, "teamselect", 0, null)]
    [InlineData(SceneList.HATCHERY, "hatchery", 7, "EggsTab")]
    public void AScreensTutorialShowsOnceEvenOnAnotherDevice(string scene, string field, int seenBefore, string? tab)
    {
        // One field counts several dialogues: "stable" at 1 is past the screen's own introduction,
        // yet the Runes and Fusion tabs must still show theirs.
        using var game = GameHarness.InCity(player => player.Record.Tutorial[field] = seenBefore);
        Assert.True(VisitShowsDialogue());
        game.SkipDialogues();

        game.Open(SceneList.CITY);
        Assert.False(VisitShowsDialogue());

        // With the local copy empty, as on another device, what was seen has to come back from the
        // player's record.
        game.Preferences.Set("tutorial_json", "");
        game.RestartIn(SceneList.CITY);
        Assert.False(VisitShowsDialogue());

        bool VisitShowsDialogue()
        {
            game.Open(scene);
            if (tab is not null)
            {
                game.Tap(tab);
            }

            return game.TryWaitUntil(() => game.IsShown("Dialogue"), seconds: 2);
        }
    }

    [Fact]
    public void TheCityIsIntroducedAfterTheFirstCalendarOnly()
    {
        using var game = Newcomer.Arrive(hasWonTheBattle: true);
        // Newcomer.Arrive sets this time to long.MaxValue; zero makes the calendar due.
        game.Edit(player => player.Record.NextLoginBonusTime = 0);
        game.PlayGuidedRun();
        Assert.True(CalendarLeadsToDialogue());
        game.SkipDialogues();

        game.Restart(away: TimeSpan.FromDays(1));
        Assert.False(CalendarLeadsToDialogue());

        bool CalendarLeadsToDialogue()
        {
            game.Tap("LoginReward/OK");
            return game.TryWaitUntil(() => game.IsShown("Dialogue"), seconds: 2);
        }
    }
}
