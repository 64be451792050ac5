namespace Quillora.Desktop;

/// <summary>A quad ready for the device: corners and clip in window pixels, source in fractions of its sheet.</summary>
internal readonly record struct Patch(Sheet Sheet, Quad Corners, Quad Source, Xna.Color Tint, Rect Clip)
{
    public const int Sides = 4;

    /// <summary>The whole pixels that it may touch.</summary>
    public Rect Visible { get; private init; } = Snap(Corners.Bounds).Intersect(Clip);

    public bool IsUpright { get; } =
        Corners.A.Y == Corners.B.Y && Corners.B.X == Corners.C.X && Corners.C.Y == Corners.D.Y && Corners.D.X == Corners.A.X;

    /// <summary>Whether the opaque parts of its picture are opaque rectangles of the window.</summary>
    public bool CanHide => IsUpright && Tint.A == byte.MaxValue;

    /// <summary>The pixels in which it hides all that lies behind.</summary>
    public Rect Solid { get; init; }

    /// <summary>Whether it hides all that lies behind <see cref="Visible"/>.</summary>
    public bool IsOpaque => Solid.Intersect(Visible) == Visible;

    /// <summary>Whether it is all one colour, and so needs no filtering.</summary>
    public bool IsFlat { get; init; }

    public static float AreaOf(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;

    /// <summary>The pixels whose centres a rectangle covers. The bias keeps two edges that meet on a centre together.</summary>
    public static Rect Snap(Rect rect)
    {
        var bias = new Vector2(0.003f);
        return Rect.Between(Vector2.Round(rect.Min + bias), Vector2.Round(rect.Max + bias));
    }

    /// <summary>One of the four strips, some perhaps empty, that are left of a rectangle around a hole in it.</summary>
    public static Rect Beside(Rect hole, Rect whole, int side) => side switch
    {
        0 => whole with { Height = hole.Y - whole.Y },
        1 => hole with { X = whole.X, Width = hole.X - whole.X },
        2 => hole with { X = hole.Max.X, Width = whole.Max.X - hole.Max.X },
        _ => whole with { Y = hole.Max.Y, Height = whole.Max.Y - hole.Max.Y },
    };

    /// <summary>Multiplies by the alpha. Light that is added covers nothing, so one blend state serves every blend.</summary>
    public static Xna.Color TintOf(Color color, bool isAdditive = false)
    {
        var alpha = Math.Min(color.A, 1);
        return new Xna.Color(color.R * alpha, color.G * alpha, color.B * alpha, isAdditive ? 0 : alpha);
    }

    /// <summary>The pixels in which an upright patch shows a part of its sheet.</summary>
    public Rect PixelsOf(in Quad source)
    {
        var slope = (Corners.C - Corners.A) / (Source.C - Source.A);
        var (from, to) = (Corners.A + ((source.A - Source.A) * slope), Corners.A + ((source.C - Source.A) * slope));
        return Snap(Rect.Between(Vector2.Min(from, to), Vector2.Max(from, to))).Intersect(Visible);
    }

    /// <summary>A part of an upright patch.</summary>
    public Patch Cut(Rect part)
    {
        var slope = (Source.C - Source.A) / (Corners.C - Corners.A);
        var source = Rect.Between(Source.A + ((part.Min - Corners.A) * slope), Source.A + ((part.Max - Corners.A) * slope));
        return this with { Corners = Quad.Of(part), Source = Quad.Of(source), Visible = part };
    }
}
