using System.Runtime.InteropServices;

namespace Quillora.Engine;

/// <summary>Lists the visible nodes from back to front, for drawing and for hit testing.</summary>
internal sealed class DrawOrder
{
    private readonly List<Visit> visits = [];
    private readonly List<long> keys = [];
    private bool isSorted;

    public ReadOnlySpan<Visit> Collect(IReadOnlyList<Node> roots)
    {
        visits.Clear();
        keys.Clear();
        isSorted = true;
        var world = new DrawState(Matrix3x2.Identity, Color.White, 0, Screen.View);
        for (var i = 0; i < roots.Count; i++)
        {
            Walk(roots[i], world, SortingLayer.Default, 0, takesInput: true);
        }

        if (!isSorted)
        {
            CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(visits));
        }

        return CollectionsMarshal.AsSpan(visits);
    }

    private void Walk(Node node, in DrawState parent, SortingLayer layer, int order, bool takesInput)
    {
        if (!node.IsShown || node.Alpha <= 0)
        {
            return;
        }

        var transform = node.LocalMatrix;
        var (tint, scale) = node.Feedback;
        if (scale != 1)
        {
            transform = Matrix3x2.CreateScale(scale, node.LocalRect.Center) * transform;
        }

        var state = new DrawState(
            transform * parent.Transform,
            parent.Tint * tint.WithAlpha(tint.A * node.Alpha),
            Math.Max(parent.Flash, node.Flash),
            parent.Clip);
        layer = node.SortingLayer ?? layer;
        order = node.SortingOrder ?? order;
        takesInput &= node.TakesInput;
        if (!node.Components.IsEmpty)
        {
            var key = ((long)layer << 56) + ((long)order << 24) + visits.Count;
            isSorted &= keys.Count == 0 || key > keys[^1];
            keys.Add(key);
            visits.Add(new Visit(node, state, takesInput));
        }

        if (node.ClipsChildren)
        {
            state = state with { Clip = state.Clip.Intersect(node.LocalRect.Transform(state.Transform)) };
        }

        foreach (var child in node.ChildSpan)
        {
            Walk(child, state, layer, order, takesInput);
        }
    }

    public readonly record struct Visit(Node Node, DrawState State, bool TakesInput);
}
