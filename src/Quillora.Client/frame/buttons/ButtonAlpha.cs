namespace Quillora.Client.Frame;

/// <summary>Lets a touch through where the nearest picture is transparent.</summary>
public sealed class ButtonAlpha : Component, IHitFilter
{
    public bool IsHit(Vector2 localPoint) =>
        Node.GetInParents<Image>() is { } image && image.IsOpaqueAt(image.Node.ToLocal(Node.ToWorld(localPoint)));
}
