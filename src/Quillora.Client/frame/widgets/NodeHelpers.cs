namespace Quillora.Client.Frame;

/// <summary>Small operations on nodes that several widgets need.</summary>
public static class NodeHelpers
{
    /// <summary>Shows the entry at one position and hides the others; all of them for a position outside the list.</summary>
    public static void ShowOnly(this IEnumerable<IHasNode?> items, int index)
    {
        foreach (var (position, item) in items.Index())
        {
            if (item.Exists())
            {
                item.Show(position == index);
            }
        }
    }

    /// <summary>Shows so many nodes from the front, as a row of stars does, and hides the others.</summary>
    public static void ShowFirst(this IReadOnlyList<Node> nodes, int count)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            nodes[i].SetShown(i < count);
        }
    }

    public static List<Node> Nodes(this IEnumerable<IHasNode> widgets) => [.. widgets.Select(widget => widget.Node)];

    /// <summary>The node's component of a type, which is added when there is none.</summary>
    public static T GetOrAdd<T>(this IHasNode item) where T : Component, new() => item.Node.Get<T>() ?? item.Node.Add(new T());

    /// <summary>Draws a branch over every scene, at the given depth.</summary>
    public static T AtDepth<T>(this T item, Depth depth) where T : IHasNode
    {
        item.Node.SortingLayer = SortingLayer.Overlay;
        item.Node.SortingOrder = (int)depth;
        return item;
    }
}
