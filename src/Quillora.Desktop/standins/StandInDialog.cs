/*
 * Builds a popup with a notice, a message and two buttons, and returns without waiting: the answer
 * comes through the callback when a button is pressed.
 */
using Quillora.Client.Frame;
using Quillora.Client.Ui;

namespace Quillora.Desktop;

/// <summary>The confirm-or-cancel window of a stand-in, plainly marked as one.</summary>
internal static class StandInDialog
{
    public static void Ask(string titleId, string message, Action<bool> answered) => Node.Build(() =>
    {
        var canvas = Kit.Canvas(null, "StandInCanvas").Node.AtDepth(Depth.Prompt);
        var popup = Kit.Popup(canvas, "StandIn", titleId, Theme.SmallPopup);
        var notice = Kit.Inset(popup.Body, "Notice").DockTop(88, Theme.SmallGap).Node;
        Kit.Icon(notice, "Icon", "icon_info", 56).Pin(Anchor.Left, 20);
        // The icon takes 20 to 76 from the left edge, so the label starts at 88 to stay clear of
        // it.
        Kit.Label(notice, "Label", "stand_in_label").Fill(88, 8, 24, 8).Tinted(Theme.Gold);
        Kit.Label(popup.Body, "Message", size: 36).Fill(24, 112, 24, 128).Value = message;
        var buttons = Kit.Row(popup.Body, "Buttons", Theme.Margin).DockBottom(Theme.ButtonSize.Y, Theme.Gap);
        Kit.Button(buttons, "Cancel", "button_cancel", () => Answer(false));
        Kit.PrimaryButton(buttons, "Confirm", "stand_in_confirm", () => Answer(true));
        popup.Root.Show();

        void Answer(bool confirmed)
        {
            // The dialog is taken down before the callback runs, so whatever the callback opens
            // does not share the screen with it.
            canvas.Hide().Destroy();
            answered(confirmed);
        }
    });
}
