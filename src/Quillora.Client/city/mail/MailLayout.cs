/*
 * Builds the mail window once, as a hidden group that holds two popups: the list and the letter
 * that takes its place. Build makes the list panel and calls Letter on the way, handing it the
 * root of the list popup so that closing a letter can show the list again. Row lays out a single
 * list row and is passed to the row template as its builder. The panels get their nodes and texts
 * through required members, so each popup's parts are built before its panel is added.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.City;

/// <summary>Lays out the mail window: the list, and the letter that opens in its place.</summary>
internal static class MailLayout
{
    private const float TileSide = 144;

    public static MailListPanel Build(Node parent)
    {
        // Starts hidden; MailListPanel.Initialize shows this group through parentObject, and its
        // ClosePopUp hides it again.
        var window = Kit.Group(parent, "MailWindow").Hide();
        var popup = Kit.Popup(window, "MailList", "mail_title", Theme.MediumPopup);
        var list = popup.Root.Add(new MailListPanel
        {
            parentObject = window,
            mailIconListItemTemplate = new Template(GameController.TagMailListItem, Row),
            mailIconListPanel = ListPopupLayout.Fill(popup, "icon_mail", "mail_empty"),
            mailPopupPanel = Letter(window, popup.Root),
            dummyMailDataList = CityMail.Letters(),
        });
        // Closing the list also destroys its pooled rows, so the next opening builds them anew.
        popup.OnClose(() => list.ClosePopUp(finalizeScene: true));
        return list;
    }

    private static MailPopupPanel Letter(Node window, Node list)
    {
        // The letter is a sibling of the list popup inside the window, which lets either one be
        // hidden while the other stands.
        var popup = Kit.Popup(window, "MailPopup", "mail_title", Theme.MediumPopup);
        var paper = Kit.Group(Kit.Surface(popup.Body, "Paper", "panel_paper").Node, "Page").Fill(56, 32, 56, 32);
        var signature = Kit.Row(paper, "From", Theme.SmallGap, Anchor.Left).DockTop(44, 68);
        Ink(signature, "FromLabel", 28, "mail_from").Sized(0, 44).FitWidth();
        // The vertical places add up: the subject takes the top 68, the signature row the next 44
        // down to 112, and the message starts at 136, which leaves a gap of 24. Changing one
        // height means moving those below it.
        var title = Ink(paper, "Subject", 44).DockTop(68);
        title.FontName = Theme.HeaderFont;

        var panel = popup.Root.Add(new MailPopupPanel
        {
            mailTitleText = title,
            mailSenderText = Ink(signature, "Sender", 28).Sized(0, 44).FitWidth(),
            mailContentText = Ink(paper, "Message", Theme.BodySize).Aligned(Anchor.TopLeft).Fill(0, 136, 0, 0),
            itemIconListItemTemplate = ItemTileLayout.Template(GameController.TagItemInventoryListItem, TileSide),
            itemIconListPanel = Kit.ScrollRow(paper, "Strip").DockBottom(TileSide + Theme.Margin).Content,
            mailListPanel = list,
        });
        // Closing the letter leads back to the list and leaves the window group shown; only
        // closing the list hides the group.
        popup.OnClose(panel.ClosePopUp);
        return panel;
    }

    private static Text Ink(Node parent, string name, float size, string? stringId = null) =>
        Kit.Label(parent, name, stringId, size).Aligned(Anchor.Left).Tinted(Theme.Ink);

    /// <summary>
    /// The icon starts at 24 and is 88 wide, so it ends at 112; the texts begin at 136 to clear it.
    /// Their right inset of 360 leaves room for the date and expiry captions, each 320 wide.
    /// </summary>
    private static void Row(Node row)
    {
        Kit.Card(row.Sized(0, 136), "Card");
        Kit.Icon(row, "Icon", "icon_mail", 88).Pin(Anchor.Left, 24, 2);
        // Made ahead of the row component because the countdown timer needs this text when it is
        // created.
        var expiry = Kit.Caption(row, "Expiry").Aligned(Anchor.Right).Sized(320, 44).Pin(Anchor.BottomRight, -Theme.Margin, 20);
        row.Add(new MailListIcon
        {
            mailTitleText = Kit.Heading(row, "Subject", size: 36).Aligned(Anchor.Left).Fill(136, 16, 360, 60),
            mailSenderText = Kit.Caption(row, "Sender").Aligned(Anchor.Left).Tinted(Theme.Gold).Fill(136, 72, 360, 20),
            mailDateText = Kit.Caption(row, "Date").Aligned(Anchor.Right).Sized(320, 44).Pin(Anchor.TopRight, -Theme.Margin, -24),
            mailClickButton = Kit.Tappable(row, swell: 0.005f),
            mailExpiryTimer = row.Add(new CountdownTimer
            {
                timerText = expiry,
                timerTextReverse = true,
                textPrefixStringId = "mail_expires_in",
            }),
        });
    }
}
