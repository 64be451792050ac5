using System.Runtime.InteropServices;

namespace Quillora.Engine;

/// <summary>An object of the scene tree: a named rectangle with children and components.</summary>
public sealed partial class Node : IHasNode
{
    private readonly List<Node> children = [];
    private Component[] components = [];

    public Node(string name, Node? parent = null)
    {
        Name = name;
        Parent = parent;
        Siblings.Add(this);
        IsLive = parent?.IsLive ?? true;
        parent?.Layout?.Invalidate();
        if (IsLive)
        {
            TapGuard.Revealed(this);
        }
    }

    public string Name { get; set; }

    public string? Tag { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch; a hidden parent hides it all the same.</summary>
    public bool IsShown { get; private set; } = true;

    /// <summary>Whether the node and all its ancestors are shown.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>A persistent node survives scene loads for as long as it has no parent.</summary>
    public bool IsPersistent { get; set; }

    /// <summary>The place among its siblings: later ones are drawn over earlier ones and laid out after them.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
                Parent?.Layout?.Invalidate();
            }
        }
    }

    Node IHasNode.Node => this;

    internal Game Game { get; } = Game.Current;

    internal ReadOnlySpan<Component> Components => components;

    /// <summary>False for a node that only groups or controls others.</summary>
    internal bool IsDrawnOrHit { get; private set; }

    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    /// <summary>Raised each time the node stops being live, which ends the tasks started before.</summary>
    internal int Generation { get; private set; }

    /// <summary>The real time at which the node last came into sight; see <see cref="TapGuard"/>.</summary>
    internal double RevealedAt { get; set; } = double.NegativeInfinity;

    private List<Node> Siblings => Parent?.children ?? Game.Tree.Roots;

    /// <summary>Runs layout code; the components it adds wake together afterwards, in the order they were added.</summary>
    public static void Build(Action layout) => Game.Current.Tree.Build(layout);

    public T Add<T>(T component) where T : Component
    {
        components = [.. components, component];
        IsDrawnOrHit |= component is Graphic or IPointerTarget;
        component.Attach(this);
        return component;
    }

    /// <summary>Shows or hides the node. Wake, enable and disable callbacks run inside this call.</summary>
    public void SetShown(bool shown)
    {
        if (IsShown != shown && !IsDestroyed)
        {
            IsShown = shown;
            Parent?.Layout?.Invalidate();
            RefreshLive();
        }
    }

    /// <summary>
    /// Shows or hides a part whose change the player does not see happen, such as a row of a list that is hidden while it
    /// lies beyond the list's edge: the pointer takes it neither for something that came into sight nor for something gone.
    /// </summary>
    public void SetShownUnnoticed(bool shown)
    {
        var guard = Game.Pointer.Guard;
        guard.IsQuiet = true;
        try
        {
            SetShown(shown);
        }
        finally
        {
            guard.IsQuiet = false;
        }
    }

    /// <summary>Moves the node to the end of another's children, keeping its local values or its place on screen.</summary>
    public void SetParent(Node? parent, bool keepScreenPosition = false)
    {
        if (IsDestroyed || parent == Parent)
        {
            return;
        }

        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
        {
            throw new InvalidOperationException($"{parent.Path} cannot be the parent of {Path}.");
        }

        Matrix3x2? placement = keepScreenPosition ? WorldMatrix : null;
        var oldSize = Size;
        Detach();
        Parent = parent;
        Siblings.Add(this);
        if (placement is { } world)
        {
            Size = oldSize;
            SetWorldMatrix(world);
        }

        // Only now, since placing it settles the parent's layout before the kept position is written over the cell.
        parent?.Layout?.Invalidate();
        ResolveSize();
        RefreshLive();
    }

    /// <summary>Destroys the node and its descendants at the end of the frame.</summary>
    public void Destroy() => Game.Tree.Doom(this);

    public override string ToString() => Path;

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetShown(false);

        // The callbacks still see the whole branch, and may rescue parts of it.
        foreach (var component in AllInChildren<Component>(includeHidden: true).ToList())
        {
            if (component.Node.IsWithin(this))
            {
                component.NotifyDestroy();
            }
        }

        Detach();
        foreach (var node in Descendants())
        {
            node.IsDestroyed = true;
            node.IsLive = false;
        }
    }

    internal void Remove(Component component) => components = [.. components.Where(other => other != component)];

    private void SightChanged(bool isSeen)
    {
        if (isSeen)
        {
            TapGuard.Revealed(this);
        }
        else
        {
            Game.Pointer.Guard.ConcealedBranch(this);
        }
    }

    private void Detach()
    {
        Siblings.Remove(this);
        Parent?.Layout?.Invalidate();
    }

    private void RefreshLive()
    {
        if (IsLive == (IsShown && (Parent?.IsLive ?? true)))
        {
            return;
        }

        // Flags first, callbacks second: a callback must find the whole branch in its new state.
        var changed = Game.Tree.Changed;
        var first = changed.Count;

        // A whole scene that goes leaves nothing to mistake: what comes next is new in any case.
        SetLive(!IsLive, changed, guardsCover: Parent is not null);
        var end = changed.Count;
        for (var i = first; i < end; i++)
        {
            changed[i].Sync();
        }

        changed.RemoveRange(first, end - first);
    }

    private void SetLive(bool live, List<Component> changed, bool guardsCover)
    {
        if (live)
        {
            TapGuard.Revealed(this);
        }
        else if (guardsCover && IsDrawnOrHit)
        {
            Game.Pointer.Guard.Concealed(this);
        }

        IsLive = live;
        Generation += live ? 0 : 1;
        foreach (var child in children)
        {
            if (child.IsShown)
            {
                child.SetLive(live, changed, guardsCover);
            }
        }

        // Children before their parent, so that a controller wakes to widgets that are ready.
        changed.AddRange(components);
    }
}
