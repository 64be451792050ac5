namespace Quillora.Client.Tutorial;

/// <summary>Dims a scene for as long as a control is lifted above it. Its first child is the dimming.</summary>
public sealed class HighlightLayer : Component
{
    public void Lift(IHasNode control)
    {
        // Shown first: a control that went out of sight on the way would lose its state.
        this.Show();
        control.Node.SetParent(Node, keepScreenPosition: true);
    }

    public void PutBack(IHasNode control, Node parent)
    {
        control.Node.SetParent(parent, keepScreenPosition: true);
        this.Show(Node.Children.Count > 1);
    }
}
