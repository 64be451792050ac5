namespace Quillora.Client.Ui;

/// <summary>One picture of a figure. Its rectangle and the joint that it turns about are measured from the feet.</summary>
internal sealed record FigurePart(string Name, Sprite? Picture, Motion Motion, Rect Rectangle, Vector2 Joint)
{
    /// <summary>1 when the part reaches out to the right of its joint, -1 when to the left.</summary>
    public int Side => Rectangle.Center.X >= Joint.X ? 1 : -1;
}
