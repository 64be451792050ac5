namespace Quillora.Client.Collection;

/// <summary>Makes and switches lists of nodes that stand for a count.</summary>
public static class NodeLists
{
    public static void ShowFirst(this IReadOnlyList<Node> nodes, int count)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            nodes[i].SetShown(i < count);
        }
    }

    public static List<Node> Nodes(this IEnumerable<IHasNode> widgets) => [.. widgets.Select(widget => widget.Node)];
}
