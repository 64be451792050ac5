using Microsoft.Xna.Framework.Graphics;

namespace Quillora.Desktop;

/// <summary>Owns the sheets. Small bitmaps share pages, so that most of a frame is one draw call; a large one gets its own.</summary>
internal sealed class Atlas(GraphicsDevice graphics) : IDisposable
{
    private const int PageSide = 2048;
    private const int LargestShared = 520;
    private const int PagesKept = 3;
    private const int FramesPerSweep = 300;
    private const int TexelsPerSweep = 5_000_000;

    private readonly List<Sheet> pages = [];
    private readonly List<Sheet> singles = [];
    private int framesSinceSweep;
    private int texelsSinceSweep;

    public int SheetCount => pages.Count + singles.Count;

    /// <summary>Stores a bitmap, of which <paramref name="size"/> texels from the top left are the picture.</summary>
    public Slot Add(Bitmap bitmap, Vector2 size)
    {
        var (sheet, corner) = Math.Max(bitmap.Width, bitmap.Height) > LargestShared ? AddSingle(bitmap) : AddShared(bitmap);
        return new Slot(sheet, Rect.Between(corner / sheet.Size, (corner + size) / sheet.Size));
    }

    /// <summary>
    /// Now and then, and sooner while large pictures come in, releases the sheets not drawn since the time before and
    /// returns true. What is still needed is added again on demand.
    /// </summary>
    public bool SweepIfDue()
    {
        if (++framesSinceSweep < FramesPerSweep && texelsSinceSweep < TexelsPerSweep)
        {
            return false;
        }

        framesSinceSweep = texelsSinceSweep = 0;

        // A few bitmaps in constant use would otherwise keep a page full of stale ones for ever.
        if (pages.Count > PagesKept)
        {
            pages[0].WasDrawn = false;
        }

        Sweep(pages);
        Sweep(singles);
        return true;
    }

    public void Dispose()
    {
        pages.ForEach(sheet => sheet.Dispose());
        singles.ForEach(sheet => sheet.Dispose());
    }

    private static void Sweep(List<Sheet> sheets)
    {
        foreach (var sheet in sheets)
        {
            if (!sheet.WasDrawn)
            {
                sheet.Dispose();
            }

            sheet.WasDrawn = false;
        }

        sheets.RemoveAll(static sheet => sheet.Texture.IsDisposed);
    }

    private (Sheet Sheet, Vector2 Corner) AddSingle(Bitmap bitmap)
    {
        texelsSinceSweep += bitmap.Texels.Length;
        singles.Add(new Sheet(graphics, bitmap.Width, bitmap.Height));
        return (singles[^1], singles[^1].TryAdd(bitmap)!.Value);
    }

    private (Sheet Sheet, Vector2 Corner) AddShared(Bitmap bitmap)
    {
        var padded = bitmap.Padded();
        if (pages.LastOrDefault()?.TryAdd(padded) is not { } corner)
        {
            pages.Add(new Sheet(graphics, PageSide, PageSide));
            corner = pages[^1].TryAdd(padded)!.Value;
        }

        return (pages[^1], corner + Vector2.One);
    }
}
