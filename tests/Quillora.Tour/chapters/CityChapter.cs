/*
 * Shows what greets a returning player in the city, then opens the city's popups and ends in the
 * monster field. Begin creates the guest through Arrange before it launches, so the client starts
 * with that player's data. Play first clears the greetings in the order they appear, because a
 * popup left open would stand in the way of the later taps. Visit and LastRow serve the popups and
 * lists after that.
 */
using Quillora.Client.City;

namespace Quillora.Tour;

/// <summary>The first visit of a day: the news, the login calendar, a dialogue, the town and its popups, and the monster field.</summary>
internal sealed class CityChapter : Chapter
{
    public override GameHarness Begin(StageOptions options)
    {
        var game = new GameHarness(options);
        game.SkipDownloads();
        game.CreateGuest(Arrange);
        game.Launch();
        return game;
    }

    public override void Play(GameHarness game)
    {
        game.WaitUntil(() => game.IsShown("NewsPopup"));
        game.Screenshot("City-news");
        game.Tap("NewsPopup/Close");
        game.WaitUntil(() => game.IsShown("LoginBonus"));
        game.Screenshot("City-calendar", settleSeconds: 1.3);
        game.WaitUntil(() => game.IsShown("LoginReward"));
        game.Screenshot("City-gift");
        game.Tap("LoginReward/OK");
        game.Screenshot("City-dialogue");
        game.SkipDialogues();
        game.Screenshot("City");

        game.Tap("City/Daily");
        game.WaitUntil(() => game.IsShown("LoginBonus"));
        // Index 6 is the seventh gift of the calendar. Its preview uses the same reward popup as
        // the gift received above, hence the same OK button.
        game.Tap(game.All<LoginBonus4x6ListItem>()[6]);
        game.Screenshot("City-preview");
        game.Tap("LoginReward/OK");
        game.Tap("LoginBonus/Close");

        Visit(game, game.Find("City/Buffs"), "City-buffs", "BuffList");
        game.Tap("City/Archive");
        // LastRow runs before Visit does, so the list has loaded and the row is known by the time
        // it is tapped.
        Visit(game, LastRow(game, "NewsListItem"), "City-offer", "NewsPopup");
        game.Screenshot("City-archive");
        game.Tap("NewsList/Close");
        game.Tap("City/Mail");
        Visit(game, LastRow(game, "MailListItem"), "City-letter", "MailPopup");
        game.Screenshot("City-mail");
        game.Tap("MailList/Close");

        Enter(game, SceneList.RANCH);
        game.SkipDialogues();
        game.Screenshot("Ranch");
    }

    protected override void Arrange(Player player)
    {
        player.CompleteTutorial();
        player.AddMonster("monster_043", 12, 3);
        player.GainExp(3000);
        player.StartBuff("item_attack_tonic");
        player.StartBuff("item_energy_flask");
        player.Record.LoginBonusesPaid = 4;
    }

    private static Node LastRow(GameHarness game, string name)
    {
        game.WaitUntil(() => game.IsShown(name));
        // The wait above guarantees at least one row; taking the last element of an empty list
        // would throw.
        return game.FindAll(name)[^1];
    }

    /// <summary>
    /// Taps the button, takes the picture and closes the popup by its name, so the popup must have
    /// a control called Close. The list beneath stays open for the caller.
    /// </summary>
    private static void Visit(GameHarness game, Node button, string picture, string popup)
    {
        game.Tap(button);
        game.Screenshot(picture);
        game.Tap($"{popup}/Close");
    }
}
