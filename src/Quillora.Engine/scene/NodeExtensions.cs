using System.Diagnostics.CodeAnalysis;

namespace Quillora.Engine;

/// <summary>Shows, hides and places a node or a component's node. The calls chain.</summary>
public static class NodeExtensions
{
    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IHasNode? item) => item is { IsDestroyed: false };

    public static T Show<T>(this T item, bool shown = true) where T : IHasNode
    {
        item.Node.SetShown(shown);
        return item;
    }

    public static T Hide<T>(this T item) where T : IHasNode => item.Show(false);

    public static T Named<T>(this T item, string name) where T : IHasNode
    {
        item.Node.Name = name;
        return item;
    }

    /// <summary>Sets the position; y points up.</summary>
    public static T At<T>(this T item, float x, float y) where T : IHasNode
    {
        item.Node.Position = new Vector2(x, y);
        return item;
    }

    /// <summary>Gives the node a size of its own: it no longer stretches with its parent.</summary>
    public static T Sized<T>(this T item, float width, float height) where T : IHasNode
    {
        var node = item.Node;
        var anchor = node.AnchorMin + ((node.AnchorMax - node.AnchorMin) * node.Pivot);
        node.SetAnchors(anchor, anchor, new Vector2(width, height));
        return item;
    }

    public static T Sized<T>(this T item, float side) where T : IHasNode => item.Sized(side, side);

    public static T Sized<T>(this T item, Vector2 size) where T : IHasNode => item.Sized(size.X, size.Y);

    public static T Scaled<T>(this T item, float scale) where T : IHasNode
    {
        item.Node.Scale = new Vector2(scale);
        return item;
    }

    /// <summary>Puts a point of the node on the same point of its parent, moved by x and y (up), keeping its size.</summary>
    public static T Pin<T>(this T item, Vector2 anchor, float x = 0, float y = 0) where T : IHasNode
    {
        item.Node.Pivot = anchor;
        item.Node.SetAnchors(anchor, anchor, item.Node.Size);
        return item.At(x, y);
    }

    /// <summary>Stretches over the parent.</summary>
    public static T Fill<T>(this T item, Edges margin = default) where T : IHasNode => item.Span(Vector2.Zero, Vector2.One, margin);

    public static T Fill<T>(this T item, float left, float top, float right, float bottom) where T : IHasNode =>
        item.Fill(new Edges(left, top, right, bottom));

    /// <summary>Stretches between two fractions of the parent, less a margin.</summary>
    public static T Span<T>(this T item, Vector2 min, Vector2 max, Edges margin = default) where T : IHasNode
    {
        var node = item.Node;
        node.SetAnchors(min, max, -margin.Total);
        node.Position = new Vector2(margin.Left, margin.Bottom) - (margin.Total * node.Pivot);
        return item;
    }

    /// <summary>A strip across the parent, <paramref name="offset"/> below its top and <paramref name="inset"/> from its sides.</summary>
    public static T DockTop<T>(this T item, float height, float offset = 0, float inset = 0) where T : IHasNode =>
        item.Dock(Anchor.TopLeft, Anchor.TopRight, new Edges(inset, offset, inset, -offset - height));

    public static T DockBottom<T>(this T item, float height, float offset = 0, float inset = 0) where T : IHasNode =>
        item.Dock(Anchor.BottomLeft, Anchor.BottomRight, new Edges(inset, -offset - height, inset, offset));

    public static T DockLeft<T>(this T item, float width, float offset = 0, float inset = 0) where T : IHasNode =>
        item.Dock(Anchor.BottomLeft, Anchor.TopLeft, new Edges(offset, inset, -offset - width, inset));

    public static T DockRight<T>(this T item, float width, float offset = 0, float inset = 0) where T : IHasNode =>
        item.Dock(Anchor.BottomRight, Anchor.TopRight, new Edges(-offset - width, inset, offset, inset));

    /// <summary>Takes a share of the room left over in a row or column.</summary>
    public static T Flexible<T>(this T item, float share = 1) where T : IHasNode
    {
        item.Node.Flex = share;
        return item;
    }

    public static T OutsideLayout<T>(this T item) where T : IHasNode
    {
        item.Node.IgnoresLayout = true;
        return item;
    }

    private static T Dock<T>(this T item, Vector2 min, Vector2 max, Edges margin) where T : IHasNode
    {
        item.Node.Pivot = (min + max) / 2;
        return item.Span(min, max, margin);
    }
}
