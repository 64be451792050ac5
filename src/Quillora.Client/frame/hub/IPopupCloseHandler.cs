namespace Quillora.Client.Frame;

/// <summary>Whom a shared popup asks to close it.</summary>
public interface IPopupCloseHandler
{
    void ClosePopup();
}
