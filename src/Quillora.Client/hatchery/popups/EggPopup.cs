namespace Quillora.Client.Hatchery;

/// <summary>What the hatchery's popups share: the opener's three actions, and closing.</summary>
public abstract class EggPopup : Component
{
    public required Button closeButton;

    protected GameController.OnPostOpenDelegate? openCallback;
    protected GameController.OnPostCloseDelegate? closeCallback;
    protected GameController.OnCompleteTaskDelegate? completeCallback;

    public void ClosePopUp()
    {
        closeCallback?.Invoke();
        this.Hide();
    }

    protected static Dictionary<string, string> KeyOf(ItemData egg) => new() { [GameController.KeyUnique] = egg.GetEggUniqueKey() };

    protected void Keep(
        GameController.OnPostOpenDelegate? open,
        GameController.OnPostCloseDelegate? close,
        GameController.OnCompleteTaskDelegate? complete) =>
        (openCallback, closeCallback, completeCallback) = (open, close, complete);

    /// <summary>Closes after the popup's job is done, and tells the opener the result.</summary>
    protected void Complete(Dictionary<string, string> parameter)
    {
        closeCallback?.Invoke();
        completeCallback?.Invoke(parameter);
        this.Hide();
    }
}
