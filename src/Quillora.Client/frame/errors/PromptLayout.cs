/*
 * Builds the prompt's hidden node tree and returns its ModalPanel, leaving the buttons' captions
 * and actions to the panel, which sets them when it is shown.
 */
namespace Quillora.Client.Frame;

/// <summary>Lays out the prompt.</summary>
internal static class PromptLayout
{
    private static readonly Vector2 ButtonSize = new(248, 96);

    public static ModalPanel Build(Node parent)
    {
        var root = Kit.Dim(parent, "Prompt").AtDepth(Depth.Prompt).Hide().Node;
        var window = Kit.Panel(root, "Window").Sized(1120, 480).Node;
        window.Add(new PopIn());
        Kit.Icon(window, "Emblem", "emblem", 176).Pin(Anchor.Top, 0, 88);
        var buttons = Kit.Row(window, "Buttons").DockBottom(ButtonSize.Y, 48);
        // The panel sits on the dimmed root, so hiding it takes the dimming away along with the
        // window. The initialisers run as written, which makes the buttons in the order Cancel,
        // No, Yes, OK.
        return root.Add(new ModalPanel
        {
            prompt = Kit.Label(window, "Message", size: Theme.HeadingSize).Fill(80, 96, 80, 160),
            cancelButton = Kit.Button(buttons, "Cancel", null).Sized(ButtonSize),
            noButton = Kit.Button(buttons, "No", null).Sized(ButtonSize),
            yesButton = Kit.PrimaryButton(buttons, "Yes", null).Sized(ButtonSize),
            okButton = Kit.PrimaryButton(buttons, "OK", null).Sized(ButtonSize),
        });
    }
}
