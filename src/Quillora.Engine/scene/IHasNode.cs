namespace Quillora.Engine;

/// <summary>A node, or a component on one; lets the same call show, place or tween either.</summary>
public interface IHasNode
{
    Node Node { get; }

    bool IsDestroyed { get; }
}
