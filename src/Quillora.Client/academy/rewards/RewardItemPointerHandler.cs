namespace Quillora.Client.Academy;

/// <summary>Reports when a reward's icon is pressed and when it is let go.</summary>
public sealed class RewardItemPointerHandler : Component, IPressHandler
{
    public string itemID = "";
    public required Image imageIcon;
    public Action<string, Sprite?>? onPressedEvent;
    public Action? onUpEvent;

    public void OnPointerDown(PointerEvent pointer) => onPressedEvent?.Invoke(itemID, imageIcon.Sprite);

    public void OnPointerUp(PointerEvent pointer) => onUpEvent?.Invoke();
}
