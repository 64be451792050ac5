namespace Quillora.Client.City;

/// <summary>Lets a picture catch the pointer only where it is painted, so that overlapping buildings keep their own taps.</summary>
public sealed class Silhouette(Image picture) : Component, IHitFilter
{
    public bool IsHit(Vector2 localPoint) => picture.IsOpaqueAt(localPoint);
}
