namespace Quillora.Client.Frame;

/// <summary>Lets a button hide its parent node.</summary>
public sealed class CloseButton : Component
{
    public void CloseParent() => Node.Parent?.Hide();
}
