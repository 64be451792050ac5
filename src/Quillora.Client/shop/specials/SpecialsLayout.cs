/*
 * Builds one offer card with its amounts, title and hidden timer, adds the SpecialsController that
 * fills them, and makes a press on the card start the countdown.
 */
namespace Quillora.Client.Shop;

/// <summary>Lays out a specials offer, for a scene that wants one.</summary>
internal static class SpecialsLayout
{
    public static SpecialsController Build(Node parent, string title, int jewels, int coins, int intervalSeconds)
    {
        var card = Kit.Card(parent, "Special").Sized(400, 280).Node;
        var amounts = Kit.Column(card, "Amounts", Theme.SmallGap).Fill(0, 72, 0, 80);
        var timer = Kit.Surface(card, "Timer", "pill").DockBottom(56, 20, 48).Hide().Node;
        var offer = card.Add(new SpecialsController
        {
            jewelsAmount = jewels,
            coinsAmount = coins,
            title = title,
            countdownInterval = intervalSeconds,
            jewelsAmountText = Kit.Price(amounts, "Jewels", "icon_gem"),
            coinsAmountText = Kit.Price(amounts, "Coins", "icon_gold"),
            titleText = Kit.Heading(card, "Title", size: 36).DockTop(56, Theme.Gap, Theme.Gap),
            timerPanel = timer,
            countdownTimerText = Kit.Label(timer, "Remaining").Tinted(Theme.Gold),
        });
        // UpdateTimer requires a Button on the controller's own node, so the card itself is made
        // tappable and not a child of it. This form of startCountdown counts from the moment of
        // the press.
        Kit.Tappable(card, offer.startCountdown);
        return offer;
    }
}
