namespace Quillora.Desktop;

/// <summary>A quad ready for the device: corners and clip in window pixels, source in fractions of its sheet.</summary>
internal readonly record struct Patch(Sheet Sheet, Quad Corners, Quad Source, Xna.Color Tint, Rect Clip, bool IsOpaque = false)
{
    /// <summary>The bounds of what the clip leaves of it.</summary>
    public Rect Visible { get; } = Corners.Bounds.Intersect(Clip);

    /// <summary>Multiplies by the alpha. Light that is added covers nothing, so one blend state serves every blend.</summary>
    public static Xna.Color TintOf(Color color, bool isAdditive = false)
    {
        var alpha = Math.Min(color.A, 1);
        return new Xna.Color(color.R * alpha, color.G * alpha, color.B * alpha, isAdditive ? 0 : alpha);
    }
}
