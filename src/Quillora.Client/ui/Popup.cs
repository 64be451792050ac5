namespace Quillora.Client.Ui;

/// <summary>A window over a dimmed screen. Show and hide its <see cref="Root"/>; fill its <see cref="Body"/>.</summary>
public sealed record Popup(Node Root, Node Window, Node Body, Text Title, Button CloseButton)
{
    /// <summary>Shows the close button and binds it.</summary>
    public void OnClose(Action close) => CloseButton.Show().OnClick.Bind(close);
}
