namespace Quillora.Client.Frame;

/// <summary>Closes the shared popup when the dimmed background behind it is touched.</summary>
public sealed class PopupBackgroundPointerDownHander : Component, IPressHandler
{
    public IPopupCloseHandler? popupHandler;

    public void OnPointerDown(PointerEvent pointer) => popupHandler?.ClosePopup();
}
