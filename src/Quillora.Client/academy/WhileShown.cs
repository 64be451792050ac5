namespace Quillora.Client.Academy;

/// <summary>Gives an image elsewhere in the tree a picture for as long as this node is shown.</summary>
internal sealed class WhileShown : Component
{
    public required Image Target { get; init; }

    public required Sprite? Picture { get; init; }

    public Sprite? Otherwise { get; init; }

    protected override void OnEnable() => Target.Sprite = Picture;

    protected override void OnDisable()
    {
        // Another node may have taken the image over already.
        if (Target.Sprite == Picture)
        {
            Target.Sprite = Otherwise;
        }
    }
}
