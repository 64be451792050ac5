/*
 * Rasterises a letter form on its first request, puts it in the atlas and answers later requests
 * from a dictionary. Get does not check for released sheets, so Sweep must run between a release
 * and the next Get.
 */
namespace Quillora.Desktop;

/// <summary>The letters in the atlas, white, each with its box in pixels from the start of its baseline.</summary>
internal sealed class GlyphCache(Atlas atlas) : IDisposable
{
    /// <summary>
    /// Keys compare their floats exactly, so frames share entries only because TextPainter rounds
    /// em, outline and shift.
    /// </summary>
    private readonly Dictionary<GlyphKey, (Slot Slot, Rect Box)> glyphs = [];
    private readonly Dictionary<string, GlyphRasterizer> rasterizers = [];

    public (Slot Slot, Rect Box) Get(in GlyphKey key)
    {
        if (!glyphs.TryGetValue(key, out var glyph))
        {
            glyphs[key] = glyph = Load(key);
        }

        return glyph;
    }

    /// <summary>Forgets what lay on released sheets.</summary>
    public void Sweep()
    {
        foreach (var (key, glyph) in glyphs)
        {
            if (glyph.Slot.IsReleased)
            {
                // A Dictionary allows removal while it is enumerated, but not adding.
                glyphs.Remove(key);
            }
        }
    }

    public void Dispose()
    {
        foreach (var rasterizer in rasterizers.Values)
        {
            rasterizer.Dispose();
        }
    }

    private (Slot Slot, Rect Box) Load(in GlyphKey key)
    {
        // Fonts are told apart by name alone: a second one of the same name reuses the first one's
        // file.
        if (!rasterizers.TryGetValue(key.Font.Name, out var rasterizer))
        {
            rasterizers[key.Font.Name] = rasterizer = new GlyphRasterizer(key.Font.File);
        }

        var (bitmap, box) = rasterizer.Rasterize(key);
        using (bitmap)
        {
            return (atlas.Add(bitmap, box.Size), box);
        }
    }
}
