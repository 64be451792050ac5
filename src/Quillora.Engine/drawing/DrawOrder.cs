using System.Runtime.InteropServices;

namespace Quillora.Engine;

/// <summary>Lists the visible nodes from back to front, for drawing and for hit testing.</summary>
internal sealed class DrawOrder
{
    private const int IndexBits = 24;

    private readonly List<Visit> visits = [];
    private readonly List<Visit> sorted = [];
    private readonly List<long> keys = [];
    private bool isSorted;

    public ReadOnlySpan<Visit> Collect(IReadOnlyList<Node> roots)
    {
        Clear();
        isSorted = true;
        var world = new DrawState(Matrix3x2.Identity, Color.White, 0, Screen.View);
        for (var i = 0; i < roots.Count; i++)
        {
            if (HasAnything(roots[i]))
            {
                Walk(roots[i], world, SortingLayer.Default, 0, takesInput: true);
            }
        }

        return CollectionsMarshal.AsSpan(isSorted ? visits : Sort());
    }

    /// <summary>Lets go of the nodes of the last walk.</summary>
    public void Clear()
    {
        visits.Clear();
        sorted.Clear();
        keys.Clear();
    }

    // Asked before the walk goes in, so that the culled rows of a long list cost next to nothing.
    private static bool HasAnything(Node node) => node.IsShown && node.Alpha > 0 && (node.IsDrawnOrHit || HasShownChild(node));

    private static bool HasShownChild(Node node)
    {
        foreach (var child in node.ChildSpan)
        {
            if (child.IsShown)
            {
                return true;
            }
        }

        return false;
    }

    // The keys alone are sorted, since a visit is large.
    private List<Visit> Sort()
    {
        keys.Sort();
        foreach (var key in keys)
        {
            sorted.Add(visits[(int)(key & ((1 << IndexBits) - 1))]);
        }

        return sorted;
    }

    private void Walk(Node node, in DrawState parent, SortingLayer layer, int order, bool takesInput)
    {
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
        if (node.IsDrawnOrHit)
        {
            var key = ((long)layer << 56) + ((long)order << IndexBits) + visits.Count;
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
            if (HasAnything(child))
            {
                Walk(child, state, layer, order, takesInput);
            }
        }
    }

    /// <summary>A node in drawing order, with what it inherits from its ancestors.</summary>
    public readonly record struct Visit(Node Node, DrawState State, bool TakesInput);
}
