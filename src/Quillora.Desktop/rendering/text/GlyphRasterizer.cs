using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static StbTrueTypeSharp.StbTrueType;

namespace Quillora.Desktop;

/// <summary>Turns the letters of one font file into white bitmaps, plain or grown by a round outline.</summary>
internal sealed class GlyphRasterizer(byte[] file) : IDisposable
{
    private readonly stbtt_fontinfo font = CreateFont(file, 0);

    // Scratch space: the numbers that spring up in a battle are new letters at every size.
    private readonly List<byte> plain = [];
    private readonly List<byte> outlined = [];
    private readonly List<(int Offset, int Depth)> disc = [];

    /// <summary>The bitmap, with a clear rim, and its box from the start of the baseline, y down.</summary>
    public unsafe (Bitmap Bitmap, Rect Box) Rasterize(in GlyphKey key)
    {
        var scale = stbtt_ScaleForMappingEmToPixels(font, key.Em);
        var isBox = key.CodePoint == Glyph.Box;
        var box = isBox ? BoxOf(key) : default;
        int left, top, right, bottom;
        if (isBox)
        {
            (left, top, right, bottom) = ((int)MathF.Floor(box.Min.X), (int)box.Min.Y, (int)MathF.Ceiling(box.Max.X), 0);
        }
        else
        {
            stbtt_GetCodepointBitmapBoxSubpixel(font, key.CodePoint, scale, scale, key.Shift, 0, &left, &top, &right, &bottom);
        }

        var margin = (int)MathF.Ceiling(key.Outline) + 1;
        var (width, height) = (right - left + (2 * margin), bottom - top + (2 * margin));
        var coverage = Blank(plain, width * height);
        if (isBox)
        {
            DrawBox(coverage, width, new Vector2(left - margin, top - margin), box, Stroke(key));
        }
        else
        {
            fixed (byte* corner = &coverage[(margin * width) + margin])
            {
                stbtt_MakeCodepointBitmapSubpixel(
                    font, corner, right - left, bottom - top, width, scale, scale, key.Shift, 0, key.CodePoint);
            }
        }

        if (key.Outline > 0)
        {
            coverage = Grow(coverage, width, key.Outline);
        }

        var bitmap = new Bitmap(width, height);
        var texels = bitmap.Texels;
        for (var i = 0; i < texels.Length; i++)
        {
            texels[i] = Bitmap.White(coverage[i]);
        }

        return (bitmap, new Rect(left - margin, top - margin, width, height));
    }

    public void Dispose() => font.Dispose();

    /// <summary>
    /// The box for a letter that the font lacks, in pixels from the start of the baseline, y down: whole pixels but for the
    /// shift, so that its edges are as sharp as the letters' stems.
    /// </summary>
    private static Rect BoxOf(in GlyphKey key)
    {
        var left = MathF.Round(Font.BoxBearing * key.Em) + key.Shift;
        var size = new Vector2(MathF.Round(Font.BoxWidth * key.Em), MathF.Round(key.Font.CapHeight * key.Em));
        return new Rect(left, -size.Y, size.X, size.Y);
    }

    private static float Stroke(in GlyphKey key) => Math.Max(1, MathF.Round(Font.BoxStroke * key.Em));

    /// <summary>Covers each pixel by how much of it lies inside the box's edges.</summary>
    private static void DrawBox(Span<byte> coverage, int width, Vector2 corner, Rect box, float stroke)
    {
        var inner = Rect.Between(box.Min + new Vector2(stroke), box.Max - new Vector2(stroke));
        for (var i = 0; i < coverage.Length; i++)
        {
            var (x, y) = ((i % width) + corner.X, (i / width) + corner.Y);
            var covered = Overlap(x, box.Min.X, box.Max.X) * Overlap(y, box.Min.Y, box.Max.Y);
            var hollow = Overlap(x, inner.Min.X, inner.Max.X) * Overlap(y, inner.Min.Y, inner.Max.Y);
            coverage[i] = (byte)MathF.Round((covered - hollow) * byte.MaxValue);
        }

        static float Overlap(float pixel, float from, float to) => Math.Clamp(Math.Min(pixel + 1, to) - Math.Max(pixel, from), 0, 1);
    }

    private static Span<T> Blank<T>(List<T> scratch, int length)
    {
        CollectionsMarshal.SetCount(scratch, length);
        var span = CollectionsMarshal.AsSpan(scratch);
        span.Clear();
        return span;
    }

    /// <summary>Stamps a disc on every pixel of the letter's edge. A partly covered pixel's disc is that much smaller.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Span<byte> Grow(Span<byte> coverage, int width, float radius)
    {
        var stamp = Disc(width, radius);
        var grown = Blank(outlined, coverage.Length);
        coverage.CopyTo(grown);
        for (var i = 0; i < coverage.Length; i++)
        {
            if (coverage[i] == 0 || (coverage[i - 1] & coverage[i + 1] & coverage[i - width] & coverage[i + width]) == byte.MaxValue)
            {
                continue;
            }

            foreach (var (offset, depth) in stamp)
            {
                grown[i + offset] = (byte)Math.Clamp(coverage[i] + depth, grown[i + offset], byte.MaxValue);
            }
        }

        return grown;
    }

    /// <summary>The pixels around one, each with how far inside the radius it lies, in 255ths of a pixel.</summary>
    private Span<(int Offset, int Depth)> Disc(int width, float radius)
    {
        var reach = (int)MathF.Ceiling(radius);
        var side = (2 * reach) + 1;
        var pixels = Blank(disc, side * side);
        for (var i = 0; i < pixels.Length; i++)
        {
            var (x, y) = ((i % side) - reach, (i / side) - reach);
            pixels[i] = ((y * width) + x, (int)((radius - float.Hypot(x, y)) * byte.MaxValue));
        }

        return pixels;
    }
}
