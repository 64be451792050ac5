namespace Quillora.Engine;

/// <summary>
/// Keeps a press from a control that has only just come into sight where it lands, or that something drawn over it has
/// only just stopped covering: the player aimed at what was there before. That holds for a moment after the change, and
/// for as long as a run of quick taps that had begun by then goes on, until the taps pause. The guard runs on real
/// time, whatever the game's speed.
/// </summary>
internal sealed class TapGuard
{
    private readonly List<Cover> covers = [];
    private readonly List<Node> targetPath = [];
    private double runStart = double.NegativeInfinity;
    private double lastPress = double.NegativeInfinity;

    /// <summary>While set, nothing counts as coming into sight or going away; see <see cref="Node.SetShownUnnoticed"/>.</summary>
    public bool IsQuiet { get; set; }

    /// <summary>Remembers that the node has come into sight now: shown, made opaque or made to take input again.</summary>
    public static void Revealed(Node node)
    {
        if (!node.Game.Pointer.Guard.IsQuiet)
        {
            node.RevealedAt = node.Game.Time.UnscaledNow;
        }
    }

    /// <summary>Whether a press at the point would come too early for the node that it reaches.</summary>
    public bool Holds(Node? target, Vector2 point, double now)
    {
        if (target is null)
        {
            return false;
        }

        for (var node = target; node is not null; node = node.Parent)
        {
            if (IsTooEarly(node.RevealedAt, now))
            {
                return true;
            }
        }

        foreach (var cover in covers)
        {
            if (IsTooEarly(cover.Time, now) && cover.Owner != target && cover.Area.Contains(point) && WasOver(cover, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Counts a press, held or not, toward the run of quick taps that it belongs to.</summary>
    public void Pressed(double now)
    {
        runStart = RunStartAt(now);
        lastPress = now;
    }

    /// <summary>Drops the covers whose guard is over; they are kept in the order they went.</summary>
    public void Forget(double now)
    {
        var over = 0;
        while (over < covers.Count && !IsTooEarly(covers[over].Time, now))
        {
            over++;
        }

        covers.RemoveRange(0, over);
    }

    /// <summary>Notes where a node that caught the pointer until now lay, as it stops being live.</summary>
    public void Concealed(Node node)
    {
        if (!IsQuiet && PointerInput.IsTarget(node) && IsInSight(node))
        {
            Add(node);
        }
    }

    /// <summary>The same for each live part of a branch that has just turned transparent or stopped taking input.</summary>
    public void ConcealedBranch(Node node)
    {
        if (!IsQuiet && node.IsLive && (node.Parent is null || IsInSight(node.Parent)))
        {
            AddBranch(node);
        }
    }

    // A change that a run of taps had begun before was not what those taps were aimed at, however long the run goes on.
    private bool IsTooEarly(double changed, double now) => changed > now - PointerInput.TapGuardSeconds || changed >= RunStartAt(now);

    /// <summary>When the run of taps began that a press now would go on with, or now for a press after a pause.</summary>
    private double RunStartAt(double now) => now - lastPress < PointerInput.TapGuardSeconds ? runStart : now;

    private static bool IsInSight(Node node)
    {
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Alpha <= 0 || !above.TakesInput)
            {
                return false;
            }
        }

        return true;
    }

    // The part of the node's rectangle that its clipping ancestors let through, as it is, without settling layouts.
    private static (Matrix3x2 World, Rect Clip) Placement(Node node)
    {
        if (node.Parent is not { } parent)
        {
            return (node.LocalMatrix, Screen.View);
        }

        var (world, clip) = Placement(parent);
        clip = parent.ClipsChildren ? clip.Intersect(parent.LocalRect.Transform(world)) : clip;
        return (node.LocalMatrix * world, clip);
    }

    /// <summary>The bands that decide the drawing order before the tree does, as the drawing inherits them.</summary>
    private static (SortingLayer Layer, int Order) Band(Node node)
    {
        SortingLayer? layer = null;
        int? order = null;
        for (var above = node; above is not null && (layer is null || order is null); above = above.Parent)
        {
            layer ??= above.SortingLayer;
            order ??= above.SortingOrder;
        }

        return (layer ?? SortingLayer.Default, order ?? 0);
    }

    private void AddBranch(Node node)
    {
        if (PointerInput.IsTarget(node))
        {
            Add(node);
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.IsShown && child.Alpha > 0 && child.TakesInput)
            {
                AddBranch(child);
            }
        }
    }

    private void Add(Node node)
    {
        // What came and went within one frame was never seen, so no tap can have been meant for it.
        var now = node.Game.Time.UnscaledNow;
        if (node.RevealedAt >= now)
        {
            return;
        }

        var (world, clip) = Placement(node);
        var area = node.LocalRect.Transform(world).Intersect(clip);
        if (area.IsEmpty)
        {
            return;
        }

        var depth = 0;
        for (var above = node; above is not null; above = above.Parent)
        {
            depth++;
        }

        var path = new (Node, int)[depth];
        for (var above = node; above is not null; above = above.Parent)
        {
            path[--depth] = (above, above.SiblingIndex);
        }

        covers.Add(new Cover(area, PointerInput.PressTargetOf(node), Band(node), path, now));
    }

    // Whether the cover was drawn after the target: by its band, else by its place in the tree as it was when it went.
    private bool WasOver(in Cover cover, Node target)
    {
        var band = Band(target);
        if (band != cover.Band)
        {
            return band.Layer != cover.Band.Layer ? cover.Band.Layer > band.Layer : cover.Band.Order > band.Order;
        }

        targetPath.Clear();
        for (var above = target; above is not null; above = above.Parent)
        {
            targetPath.Add(above);
        }

        targetPath.Reverse();
        var shared = 0;
        while (shared < cover.Path.Length && shared < targetPath.Count && cover.Path[shared].Node == targetPath[shared])
        {
            shared++;
        }

        if (shared == targetPath.Count || shared == cover.Path.Length)
        {
            // One lies within the other, and a child is drawn after its parent.
            return shared == targetPath.Count;
        }

        // Where the two branches part, the later sibling is drawn over the earlier. A branch that has left its parent
        // since has moved those after it one place forward, which leaves its old place between the same neighbours.
        var (gone, index) = cover.Path[shared];
        var parent = shared > 0 ? cover.Path[shared - 1].Node : null;
        var hasStayed = !gone.IsDestroyed && gone.Parent == parent;
        return (hasStayed ? gone.SiblingIndex : index) > targetPath[shared].SiblingIndex;
    }

    /// <summary>Where a node lay that caught the pointer, the node that took its presses, and its place in the drawing order.</summary>
    private readonly record struct Cover(Rect Area, Node? Owner, (SortingLayer Layer, int Order) Band, (Node Node, int Index)[] Path, double Time);
}
