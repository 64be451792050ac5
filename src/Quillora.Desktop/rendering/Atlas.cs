using Microsoft.Xna.Framework.Graphics;

namespace Quillora.Desktop;

/// <summary>
/// Owns the sheets. Small bitmaps share pages, so that most of a frame is one draw call; a large one gets its own.
/// What a sweep releases and is still needed is added again on demand.
/// </summary>
internal sealed class Atlas(GraphicsDevice graphics) : IDisposable
{
    private const int PageWidth = 2048;
    private const int PageHeight = 3072;

    // A scene seldom spills far past its first page, so the pages after it are smaller.
    private const int SpillHeight = 1024;
    private const int LargestShared = 520;
    private const int MostPages = 3;
    private const int MostTexelsPerSweep = 10_000_000;
    private const int LeastFramesPerSweep = 300;

    private readonly List<Sheet> pages = [];
    private readonly List<Sheet> singles = [];
    private int framesSinceSweep;
    private int texelsSinceSweep;
    private bool wasNewScene;

    public int SheetCount => pages.Count + singles.Count;

    /// <summary>The bytes of the device's textures.</summary>
    public long Bytes => pages.Concat(singles).Sum(sheet => (long)sheet.Size.X * (long)sheet.Size.Y * sizeof(uint));

    /// <summary>Stores a bitmap, of which <paramref name="size"/> texels from the top left are the picture.</summary>
    public Slot Add(Bitmap bitmap, Vector2 size)
    {
        var (sheet, corner) = Math.Max(bitmap.Width, bitmap.Height) > LargestShared ? AddSingle(bitmap) : AddShared(bitmap);
        return new Slot(sheet, Rect.Between(corner / sheet.Size, (corner + size) / sheet.Size));
    }

    /// <summary>
    /// Sweeps at a change of scene, when the loading screen hides the cost, and a frame later, when it is known which
    /// large pictures the new scene keeps. Within a scene it sweeps only once much has come in. Returns whether it did.
    /// </summary>
    public bool SweepIfDue(bool isNewScene)
    {
        var isCrowded = IsCrowded(pages.Count);
        var isPressed = ++framesSinceSweep >= LeastFramesPerSweep && (isCrowded || texelsSinceSweep >= MostTexelsPerSweep);
        var isDue = isNewScene || wasNewScene || isPressed;
        wasNewScene = isNewScene;
        if (!isDue)
        {
            return false;
        }

        framesSinceSweep = texelsSinceSweep = 0;

        // A scene that starts on an empty page seldom spills on to a second, which would cost a draw call at every turn.
        // The first page's texture is kept for it.
        if (isNewScene || isCrowded)
        {
            var first = pages.FirstOrDefault()?.HandOn();
            pages.ForEach(page => page.Dispose());
            pages.Clear();
            if (first is not null)
            {
                pages.Add(first);
            }
        }

        singles.FindAll(sheet => !sheet.WasDrawn).ForEach(sheet => sheet.Dispose());
        singles.RemoveAll(sheet => sheet.Texture.IsDisposed);
        singles.ForEach(sheet => sheet.WasDrawn = false);
        return true;
    }

    /// <summary>
    /// Whether so many pages, the first and then smaller ones, hold more than <see cref="MostPages"/> first pages, past
    /// which a sweep throws them all away. Counted in room, not pages, as the spill pages are smaller.
    /// </summary>
    internal static bool IsCrowded(int pageCount) =>
        pageCount > 0 && PageHeight + ((pageCount - 1) * SpillHeight) > MostPages * PageHeight;

    public void Dispose()
    {
        pages.ForEach(sheet => sheet.Dispose());
        singles.ForEach(sheet => sheet.Dispose());
    }

    private (Sheet Sheet, Vector2 Corner) AddSingle(Bitmap bitmap)
    {
        texelsSinceSweep += bitmap.Texels.Length;
        singles.Add(new Sheet(graphics, bitmap.Width, bitmap.Height));
        return (singles[^1], singles[^1].TryAdd(bitmap)!.Value);
    }

    private (Sheet Sheet, Vector2 Corner) AddShared(Bitmap bitmap)
    {
        using var padded = bitmap.Padded();
        if (pages.LastOrDefault()?.TryAdd(padded) is not { } corner)
        {
            pages.Add(new Sheet(graphics, PageWidth, pages.Count == 0 ? PageHeight : SpillHeight));
            corner = pages[^1].TryAdd(padded)!.Value;
        }

        return (pages[^1], corner + Vector2.One);
    }
}
