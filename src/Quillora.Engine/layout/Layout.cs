namespace Quillora.Engine;

/// <summary>Arranges its node or that node's children, and does so again only after a change. A node has at most one.</summary>
public abstract class Layout : Component
{
    private bool isQueued;

    /// <summary>Counts the arrangements, for those who follow them.</summary>
    internal int Version { get; private set; }

    /// <summary>Settles all pending layouts now, rather than at the end of the frame.</summary>
    public static void Flush() => Game.Current.Layouts.Flush();

    public void Invalidate()
    {
        if (!isQueued)
        {
            isQueued = true;
            Node.Game.Layouts.Add(this);
        }
    }

    // Still marked as queued while it arranges, so that its own changes do not queue it again.
    internal void Run()
    {
        if (Enabled && !IsDestroyed)
        {
            Arrange();
            Version++;
        }

        isQueued = false;
    }

    protected override void OnEnable() => Invalidate();

    private protected override void OnAttach()
    {
        Node.Layout = this;
        Invalidate();
    }

    private protected abstract void Arrange();

    private protected static bool IsArranged(Node child) => child.IsShown && !child.IgnoresLayout;

    /// <summary>Gives a child a size and puts its top left corner so far right of and below its parent's.</summary>
    private protected static void Put(Node child, Vector2 offset, Vector2 size)
    {
        child.SetAnchors(Anchor.TopLeft, Anchor.TopLeft, size);
        child.Position = new Vector2(offset.X, -offset.Y - size.Y) + (size * child.Pivot);
    }

    /// <summary>An <see cref="Anchor"/> as the share of the free room that lies to the left and above.</summary>
    private protected static Vector2 FromTopLeft(Vector2 alignment) => new(alignment.X, 1 - alignment.Y);

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsAttached)
        {
            Invalidate();
        }
    }
}
