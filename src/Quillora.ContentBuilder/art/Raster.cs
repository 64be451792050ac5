/*
 * Draws a rectangle of an SVG into a bitmap and remembers which rectangle it shows and at what
 * density. Trim makes a smaller raster from one that Draw made, and Encode turns either into an
 * asset with its size and density in the index. Boxes found in pixels are converted back through
 * area and density, so callers always get the drawing's own units. Each raster owns its bitmap, so
 * a trimmed copy must be disposed as well as its source.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Quillora.ContentBuilder;

/// <summary>A rectangle of a drawing as pixels.</summary>
internal sealed class Raster(SKBitmap bitmap, SKRect area, float density) : IDisposable
{
    private const int LargePixelCount = 512 * 512;

    // A clear rim keeps the edges smooth when a trimmed picture is turned or scaled.
    private const int TrimMargin = 2;

    private static readonly SKPngEncoderOptions Png = new(SKPngEncoderFilterFlags.Up, zLibLevel: 4);
    private static readonly SKJpegEncoderOptions Jpeg =
        new(quality: 90, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.BlendOnBlack);

    /// <summary>What it shows, in the drawing's units.</summary>
    public SKRect Area => area;

    public static Raster Draw(Drawing drawing, SKRect area, float density)
    {
        // Rounding can give 0 for a tiny area: 0.3 units at density 1.5 is 0.45 pixels. The test
        // below stops that before a bitmap is made.
        var size = new SKSizeI((int)MathF.Round(area.Width * density), (int)MathF.Round(area.Height * density));
        if (size.Width <= 0 || size.Height <= 0)
        {
            throw new FormatException($"{drawing.Name} has no size.");
        }

        using var svg = new SKSvg();
        var picture = svg.FromSvg(drawing.Root.ToString(SaveOptions.DisableFormatting))
            ?? throw new FormatException($"{drawing.Name} is not an SVG picture.");
        var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // The transform set last acts first on what is drawn: points are moved in units, then
        // scaled. With a left edge of 100 and density 2, x = 110 lands on pixel 20; in the other
        // order it would land on 120.
        canvas.Scale(density);
        canvas.Translate(-area.Left, -area.Top);
        canvas.DrawPicture(picture);
        return new Raster(bitmap, area, density);
    }

    /// <summary>A copy without the clear space around what is drawn.</summary>
    public Raster Trim()
    {
        var box = BoxOfPixels(minimumAlpha: 1);
        // The box may now reach past the bitmap: 0 to 50 becomes -2 to 52. The drawing below is
        // shifted by 2 then, and the cleared pixels around it form the rim.
        box.Inflate(TrimMargin, TrimMargin);
        var trimmed = new SKBitmap(bitmap.Info.WithSize(box.Size));
        using var canvas = new SKCanvas(trimmed);
        canvas.Clear();
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, -box.Left, -box.Top, SKSamplingOptions.Default);
        return new Raster(trimmed, ToUnits(box), density);
    }

    /// <summary>The box, in the drawing's units, around what is solid: glows do not count.</summary>
    public SKRect SolidBounds() => ToUnits(BoxOfPixels(minimumAlpha: 230));

    public Asset Encode(string name, PictureFormat format, float[]? slice = null)
    {
        var index = new JsonObject { ["width"] = bitmap.Width, ["height"] = bitmap.Height, ["density"] = density };
        if (slice is not null)
        {
            index["slice"] = new JsonArray([.. slice.Select(border => (JsonNode)border)]);
        }

        using var pixels = bitmap.PeekPixels();
        // Smallest keeps PNG for anything see-through, as JPEG has no alpha. An opaque picture of
        // 512 by 512 becomes a JPEG, one of 512 by 511 a PNG. Jpeg skips both tests, and clear
        // areas are blended on black.
        var isJpeg = format == PictureFormat.Jpeg
            || (format == PictureFormat.Smallest && bitmap.Width * bitmap.Height >= LargePixelCount && pixels.ComputeIsOpaque());
        using var file = (isJpeg ? pixels.Encode(Jpeg) : pixels.Encode(Png))
            ?? throw new FormatException($"{name} cannot be encoded.");
        return new Asset(name + (isJpeg ? ".jpg" : ".png"), file.ToArray(), index);
    }

    public void Dispose() => bitmap.Dispose();

    private SKRectI BoxOfPixels(byte minimumAlpha)
    {
        var pixels = bitmap.GetPixelSpan();
        var (width, height) = (bitmap.Width, bitmap.Height);
        // Starts inside out, so that the first hit sets all four edges. Right and bottom are
        // exclusive, and right stays 0 only if no pixel is solid enough.
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Alpha is the last of the four bytes of a pixel, and rows follow each other
                // without padding: x = 3, y = 2 at width 10 reads byte 95.
                if (pixels[(((y * width) + x) * 4) + 3] >= minimumAlpha)
                {
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), y + 1);
                }
            }
        }

        return right > 0
            ? new SKRectI(left, top, right, bottom)
            : throw new FormatException("The drawing, or one of its parts, is blank.");
    }

    /// <summary>
    /// At density 1.5, a box 30 pixels from the left and 60 wide lies 20 units from the area's left
    /// edge and is 40 wide.
    /// </summary>
    private SKRect ToUnits(SKRectI box) =>
        SKRect.Create(area.Left + (box.Left / density), area.Top + (box.Top / density), box.Width / density, box.Height / density);
}
