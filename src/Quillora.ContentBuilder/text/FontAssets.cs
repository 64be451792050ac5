/*
 * Packs the two font files for every language, together with the widths of their characters and
 * the height of their capitals. AddTo reads and measures each file once, then shares bytes and
 * measures among the languages, which differ only in the asset's path. The built-in language's
 * fonts also go into the built-in bundle.
 */
using System.Globalization;
using SkiaSharp;

namespace Quillora.ContentBuilder;

/// <summary>Each language's two fonts, with the measures that let the client lay out text without reading a font file.</summary>
internal static class FontAssets
{
    /// <summary>
    /// Serves both as the text size when measuring and as the divisor in InEms, so the two must
    /// stay the same.
    /// </summary>
    private const int UnitsPerEm = 2048;

    // Every letter in the file is measured: the client draws a box for what is not.
    private const int UnicodeLast = 0x10FFFF;

    public static void AddTo(ContentSet content, IReadOnlyList<string> languages)
    {
        foreach (var role in (string[])["header_font", "content_font"])
        {
            var file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", $"{role}.ttf"));
            var measures = Measure(file);
            foreach (var language in languages)
            {
                var font = new Asset($"assets/fonts/{language}_{role}.ttf", file, measures);
                content.Add(BundleNames.Font, font, $"strings/{language}");
                if (language == StringTables.BuiltInLanguage)
                {
                    content.Add(BundleNames.BuiltIn, font, $"strings/{language}");
                }
            }
        }
    }

    private static JsonObject Measure(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var typeface = SKTypeface.FromData(data);
        // Hinting would fit widths to the pixels of this one size; without it they scale to
        // others.
        using var font = new SKFont(typeface, UnitsPerEm) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        var advances = new JsonObject();
        for (int codePoint = ' '; codePoint <= UnicodeLast; codePoint++)
        {
            // The surrogate test comes first because ConvertFromUtf32 throws for those code
            // points.
            if (!IsSurrogate(codePoint) && font.ContainsGlyph(codePoint))
            {
                var width = font.MeasureText(char.ConvertFromUtf32(codePoint));
                // Keys are decimal code points, so "A" is stored under "65".
                advances[codePoint.ToString(CultureInfo.InvariantCulture)] = InEms(width);
            }
        }

        return new JsonObject { ["capHeight"] = InEms(font.Metrics.CapHeight), ["advances"] = advances };
    }

    private static bool IsSurrogate(int codePoint) => codePoint is >= 0xD800 and <= 0xDFFF;

    /// <summary>
    /// A width of 1139 units becomes 0.5562.
    /// </summary>
    private static double InEms(double units) => Math.Round(units / UnitsPerEm, 4);
}
