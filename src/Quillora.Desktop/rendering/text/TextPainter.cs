namespace Quillora.Desktop;

/// <summary>
/// Turns glyph runs into patches. A text at rest is rasterised at its real size and laid on the pixel grid. One that
/// moves glides between pixels, and one that grows or shrinks is stretched from a few fixed sizes, which bounds the cache.
/// </summary>
internal sealed class TextPainter(GlyphCache glyphs, List<Patch> patches)
{
    private const float SmallestEm = 4;
    private const float LargestEm = 320;
    private const float ShiftsPerPixel = 3;
    private const float SizesPerDoubling = 2;

    private Dictionary<GlyphRun, Matrix3x2> lastFrame = [];
    private Dictionary<GlyphRun, Matrix3x2> thisFrame = [];

    /// <summary>Forgets where the texts were, so that all count as at rest.</summary>
    public void Settle() => thisFrame.Clear();

    public void BeginFrame()
    {
        (lastFrame, thisFrame) = (thisFrame, lastFrame);
        thisFrame.Clear();
    }

    public void Paint(GlyphRun run, in Matrix3x2 transform, Color tint, Rect clip)
    {
        thisFrame[run] = transform;
        var pen = ChoosePen(run, transform, lastFrame.GetValueOrDefault(run, transform), clip);
        var outline = RoundToQuarter(run.OutlineWidth * pen.Em / run.Size);
        if (run.ShadowColor.A > 0)
        {
            PaintLayer(run, pen, outline, run.ShadowOffset, run.ShadowColor, tint);
        }

        if (outline > 0)
        {
            PaintLayer(run, pen, outline, Vector2.Zero, run.OutlineColor, tint);
        }

        PaintLayer(run, pen, outline: 0, Vector2.Zero, color: null, tint);
    }

    private static float RoundToQuarter(float pixels) => MathF.Round(pixels * 4) / 4;

    private static float ScaleOf(in Matrix3x2 transform) =>
        Math.Max(float.Hypot(transform.M11, transform.M12), float.Hypot(transform.M21, transform.M22));

    private static Pen ChoosePen(GlyphRun run, in Matrix3x2 transform, in Matrix3x2 before, Rect clip)
    {
        var wanted = run.Size * ScaleOf(transform);
        var isScaling = Math.Abs(wanted - (run.Size * ScaleOf(before))) > 0.001f;
        var em = isScaling ? float.Exp2(MathF.Ceiling(MathF.Log2(wanted) * SizesPerDoubling) / SizesPerDoubling) : wanted;
        em = Math.Clamp(em, SmallestEm, LargestEm);
        var isUpright = transform is { M11: > 0, M12: 0, M21: 0 } && Math.Abs(transform.M11 + transform.M22) < 0.001f;
        var isOnGrid = isUpright && em == wanted && transform == before;
        em = RoundToQuarter(em);
        var fromBitmap = isOnGrid
            ? Matrix3x2.Identity
            : Matrix3x2.CreateScale(run.Size / em, -run.Size / em) * (transform with { Translation = Vector2.Zero });
        return new Pen(transform, fromBitmap, em, isOnGrid, clip);
    }

    /// <summary>Paints every letter once, in the given colour or else its own.</summary>
    private void PaintLayer(GlyphRun run, in Pen pen, float outline, Vector2 offset, Color? color, Color tint)
    {
        var drop = Vector2.TransformNormal(offset, pen.Transform);
        foreach (ref readonly var glyph in run.Glyphs)
        {
            var origin = Vector2.Transform(glyph.Origin, pen.Transform);
            var shift = 0f;
            if (pen.IsOnGrid)
            {
                // Whole pixels alone would space small letters unevenly.
                var steps = MathF.Round(origin.X * ShiftsPerPixel);
                origin = new Vector2(MathF.Floor(steps / ShiftsPerPixel), MathF.Round(origin.Y));
                shift = (steps - (origin.X * ShiftsPerPixel)) / ShiftsPerPixel;
            }

            var (slot, box) = glyphs.Get(new GlyphKey(run.Font, glyph.CodePoint, pen.Em, outline, shift));
            var corners = Quad.Of(box).Transform(pen.FromBitmap with { Translation = origin + drop });
            patches.Add(new Patch(slot.Sheet, corners, Quad.Of(slot.Area), Patch.TintOf((color ?? glyph.Color) * tint), pen.Clip));
        }
    }

    private readonly record struct Pen(Matrix3x2 Transform, Matrix3x2 FromBitmap, float Em, bool IsOnGrid, Rect Clip);
}
