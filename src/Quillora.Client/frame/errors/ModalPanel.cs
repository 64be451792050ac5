namespace Quillora.Client.Frame;

/// <summary>The game's one prompt: a message and up to four buttons, each shown only when it is given an action.</summary>
public sealed class ModalPanel : Component
{
    /// <summary>The action of a button that only closes the prompt.</summary>
    public static readonly Action Dismiss = () => { };

    public required Text prompt;
    public required Button okButton;
    public required Button yesButton;
    public required Button noButton;
    public required Button cancelButton;

    public void SetStrings()
    {
        SetCaption(okButton, "button_OK");
        SetCaption(yesButton, "button_yes");
        SetCaption(noButton, "button_no");
        SetCaption(cancelButton, "button_cancel");
    }

    /// <summary>A click runs its action and then closes the prompt, even one that the action opened. Hides the quick overlay.</summary>
    public void Choice(
        string? prompt, Action? okEvent = null, Action? yesEvent = null, Action? noEvent = null, Action? cancelEvent = null)
    {
        Open(prompt, [okEvent, yesEvent, noEvent, cancelEvent], closesFirst: false);
        App.HideFastProgScreen();
    }

    /// <summary>A click closes the prompt first, so that its action may open another.</summary>
    public void ChoiceWithAction(
        string? prompt, Action? okEvent = null, Action? yesEvent = null, Action? noEvent = null, Action? cancelEvent = null) =>
        Open(prompt, [okEvent, yesEvent, noEvent, cancelEvent], closesFirst: true);

    /// <summary>Shows a message with an OK button.</summary>
    public void Notify(string? message) => Choice(message, Dismiss);

    /// <summary>Asks a question with the buttons Yes and No.</summary>
    public void Confirm(string? question, Action yes) => ChoiceWithAction(question, yesEvent: yes, noEvent: Dismiss);

    public void ClosePanel()
    {
        yesButton.OnClick.RemoveAll();
        noButton.OnClick.RemoveAll();
        cancelButton.OnClick.RemoveAll();
        this.Hide();
    }

    // Each time, because the language may have changed.
    protected override void OnEnable() => SetStrings();

    private static void SetCaption(Button button, string stringId) =>
        button.Node.GetInChildren<Text>(includeHidden: true)?.Value = StringManager.Instance.Strings[stringId];

    private void Open(string? message, Action?[] actions, bool closesFirst)
    {
        this.Show();
        prompt.Value = message;
        foreach (var (button, action) in new[] { okButton, yesButton, noButton, cancelButton }.Zip(actions))
        {
            button.Show(action is not null).OnClick.RemoveAll();
            if (action is not null)
            {
                button.OnClick.Add(closesFirst ? ClosePanel : action);
                button.OnClick.Add(closesFirst ? action : ClosePanel);
            }
        }
    }
}
