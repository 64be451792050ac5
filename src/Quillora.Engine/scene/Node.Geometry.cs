namespace Quillora.Engine;

// All coordinates are canvas units with y pointing up. The world's origin is the middle of the screen.
public sealed partial class Node
{
    private Vector2 extraSize;

    /// <summary>The corners, as fractions of the parent, of the area that this node hangs on. Equal corners make a point.</summary>
    public Vector2 AnchorMin { get; private set; } = Anchor.Center;

    public Vector2 AnchorMax { get; private set; } = Anchor.Center;

    /// <summary>The point of its own rectangle, as a fraction, that the node is placed by, turns and scales about.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>Where the pivot lies, measured from the anchor.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Size
    {
        get => Bounds;
        set
        {
            extraSize = value - AnchorSpan;
            ResolveSize();
        }
    }

    /// <summary>Where the pivot lies, measured from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + Position;
        set => Position = value - AnchorPoint;
    }

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The node's rectangle in its own coordinates.</summary>
    public Rect LocalRect => new(-Pivot.X * Bounds.X, -Pivot.Y * Bounds.Y, Bounds.X, Bounds.Y);

    /// <summary>The node's upright bounds in the world, after any pending layout.</summary>
    public Rect WorldRect
    {
        get
        {
            var matrix = WorldMatrix;
            return LocalRect.Transform(matrix);
        }
    }

    /// <summary>The opacity of this node and all below it. At 0 the branch takes no input either.</summary>
    public float Alpha
    {
        get;
        set
        {
            var wasSeen = field > 0;
            field = value;
            if (wasSeen != value > 0)
            {
                SightChanged(value > 0);
            }
        }
    } = 1;

    /// <summary>How far this node and all below it are washed to flat white, from 0 to 1.</summary>
    public float Flash { get; set; }

    /// <summary>When false, the pointer passes through this node and all below it.</summary>
    public bool TakesInput
    {
        get;
        set
        {
            var didTake = field;
            field = value;
            if (didTake != value)
            {
                SightChanged(value);
            }
        }
    } = true;

    public bool ClipsChildren { get; set; }

    /// <summary>Takes the branch out of tree order: higher orders are drawn later, whatever canvas they are on.</summary>
    public int? SortingOrder { get; set; }

    /// <summary>Outranks <see cref="SortingOrder"/>. Both are inherited where unset.</summary>
    public SortingLayer? SortingLayer { get; set; }

    /// <summary>This node's share of the room left over in a <see cref="LinearLayout"/>; 0 keeps its own size.</summary>
    public float Flex { get; set; }

    /// <summary>Keeps the parent's layout from placing this node.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>A control's press feedback. It changes how the branch is drawn, not where it is hit.</summary>
    internal (Color Tint, float Scale) Feedback { get; set; } = (Color.White, 1);

    internal Layout? Layout { get; set; }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            }

            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    private Vector2 Bounds { get; set; }

    private Matrix3x2 WorldMatrix
    {
        get
        {
            Game.Layouts.Flush();
            return Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
        }
    }

    private Vector2 AnchorSpan => (Parent?.Bounds ?? Vector2.Zero) * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent.Bounds * (AnchorMin + ((AnchorMax - AnchorMin) * Pivot) - Parent.Pivot);

    /// <summary>Hangs the node on an area of its parent; its size is that area's plus <paramref name="extra"/>.</summary>
    public void SetAnchors(Vector2 min, Vector2 max, Vector2 extra)
    {
        AnchorMin = min;
        AnchorMax = max;
        extraSize = extra;
        ResolveSize();
    }

    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>The node's corners in an ancestor's coordinates, after any pending layout; null when it is not below that node.</summary>
    public Quad? CornersIn(Node ancestor)
    {
        Game.Layouts.Flush();
        var matrix = Matrix3x2.Identity;
        var node = this;
        for (; node is not null && node != ancestor; node = node.Parent)
        {
            matrix *= node.LocalMatrix;
        }

        return node is null ? null : Quad.Of(LocalRect).Transform(matrix);
    }

    private void ResolveSize()
    {
        var size = AnchorSpan + extraSize;
        if (size == Bounds)
        {
            return;
        }

        Bounds = size;
        Layout?.Invalidate();
        Parent?.Layout?.Invalidate();
        foreach (var child in children)
        {
            child.ResolveSize();
        }
    }

    private void SetWorldMatrix(Matrix3x2 world)
    {
        var local = Parent is not null && Matrix3x2.Invert(Parent.WorldMatrix, out var inverse) ? world * inverse : world;
        var mirror = local.GetDeterminant() < 0 ? -1 : 1;
        Scale = new Vector2(mirror * float.Hypot(local.M11, local.M12), float.Hypot(local.M21, local.M22));
        Rotation = float.RadiansToDegrees(MathF.Atan2(-local.M21, local.M22));
        LocalPosition = local.Translation;
    }
}
