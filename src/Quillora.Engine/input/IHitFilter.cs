namespace Quillora.Engine;

/// <summary>Narrows where its node catches the pointer.</summary>
public interface IHitFilter
{
    bool IsHit(Vector2 localPoint);
}
