namespace Quillora.Client.Frame;

/// <summary>Lets a button hide the node that it sits on.</summary>
public sealed class CloseButton : Component
{
    public void CloseParent() => Node.Parent?.Hide();
}
