/*
 * Handles the city's own screens for a new player. ArriveInCity clears the greetings and has to
 * run first, since they cover the controls that ReadCityPopups uses. ReadLastRow serves both the
 * news and the mail, and VisitField makes a short trip to the field and back.
 */
using Quillora.Client.City;

namespace Quillora.Tour;

// The town itself: the greetings of a first visit, its popups and the monster field.
internal sealed partial class Journey
{
    /// <summary>
    /// The popups come one after another, and the next appears once the previous is dealt with, so
    /// the waits must keep this order. The dialogue is pictured before it is skipped.
    /// </summary>
    private static void ArriveInCity(GameHarness game)
    {
        game.WaitFor("NewsPopup");
        game.Picture("news");
        game.Tap("NewsPopup/Close");
        game.WaitFor("LoginBonus");
        game.Picture("calendar", settleSeconds: 1.3);
        game.WaitFor("LoginReward");
        game.Picture("gift");
        game.Tap("LoginReward/OK");
        game.Picture("dialogue");
        game.SkipDialogues();
    }

    private static void ReadCityPopups(GameHarness game)
    {
        game.Picture();
        game.Peek("City/Buffs", "buffs", "BuffList/Close");

        game.Tap("City/Daily");
        game.WaitFor("LoginBonus");
        // Opens a preview of the seventh gift, which has to be closed before the calendar behind
        // it.
        game.Tap(game.All<LoginBonus4x6ListItem>()[6]);
        game.Picture("gift-preview");
        game.Tap("LoginReward/OK");
        game.Tap("LoginBonus/Close");

        game.Tap("City/Archive");
        ReadLastRow(game, "NewsListItem", "offer", "NewsPopup/Close");
        game.Picture("archive");
        game.Tap("NewsList/Close");

        game.Tap("City/Mail");
        ReadLastRow(game, "MailListItem", "letter", "MailPopup/Close");
        game.Picture("mail");
        game.Tap("MailList/Close");
    }

    /// <summary>
    /// Waits until at least one row exists, then opens the last one. The closer shuts the popup but
    /// not the list, which the caller pictures and closes.
    /// </summary>
    private static void ReadLastRow(GameHarness game, string row, string what, string closer)
    {
        game.WaitFor(row);
        game.Tap(game.FindAll(row)[^1]);
        game.Picture(what);
        game.Tap(closer);
    }

    private static void VisitField(GameHarness game)
    {
        game.Enter(SceneList.RANCH);
        game.Picture();
        game.ReturnToCity();
    }
}
