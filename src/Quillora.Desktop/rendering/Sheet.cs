using System.Buffers;
using Microsoft.Xna.Framework.Graphics;

namespace Quillora.Desktop;

/// <summary>One texture of the graphics device, filled with bitmaps shelf by shelf.</summary>
internal sealed class Sheet : IDisposable
{
    private const int ShelfStep = 8;
    private const int TexelsPerUpload = 128 * 1024;

    private readonly List<(int Top, int Height, int Filled)> shelves = [];
    private readonly int width;
    private readonly int height;
    private int top;
    private bool isHandedOn;

    public Sheet(GraphicsDevice graphics, int width, int height)
        : this(new Texture2D(graphics, width, height))
    {
    }

    private Sheet(Texture2D texture)
    {
        Texture = texture;
        (width, height) = (texture.Width, texture.Height);
        Size = new Vector2(width, height);
    }

    public Texture2D Texture { get; }

    public Vector2 Size { get; }

    /// <summary>Whether what was stored here is gone: the texture was let go of, or handed on.</summary>
    public bool IsReleased => isHandedOn || Texture.IsDisposed;

    /// <summary>Set by drawing, cleared by each sweep of the <see cref="Atlas"/>.</summary>
    public bool WasDrawn { get; set; }

    /// <summary>Copies a bitmap in and returns its top left corner, or null when there is no room.</summary>
    public Vector2? TryAdd(Bitmap bitmap)
    {
        if (FindShelf(bitmap) is not { } index)
        {
            return null;
        }

        var shelf = shelves[index];
        shelves[index] = shelf with { Filled = shelf.Filled + bitmap.Width };
        Upload(bitmap, shelf.Filled, shelf.Top);
        return new Vector2(shelf.Filled, shelf.Top);
    }

    /// <summary>
    /// Releases what is stored here, and hands the texture on to an empty sheet, whose bitmaps overwrite it. A texture
    /// that is let go of is freed by the device only some swaps later, and until then a new one would be held beside it.
    /// </summary>
    public Sheet HandOn()
    {
        isHandedOn = true;
        return new Sheet(Texture);
    }

    public void Dispose()
    {
        if (!isHandedOn)
        {
            Texture.Dispose();
        }
    }

    // The device takes only arrays, so the bitmap goes through a small one, some rows at a time.
    private void Upload(Bitmap bitmap, int x, int y)
    {
        var strip = ArrayPool<uint>.Shared.Rent(TexelsPerUpload);
        var rowsPerStrip = TexelsPerUpload / bitmap.Width;
        for (var row = 0; row < bitmap.Height; row += rowsPerStrip)
        {
            var rows = Math.Min(rowsPerStrip, bitmap.Height - row);
            bitmap.Texels.Slice(row * bitmap.Width, rows * bitmap.Width).CopyTo(strip);
            Texture.SetData(0, new Xna.Rectangle(x, y + row, bitmap.Width, rows), strip, 0, rows * bitmap.Width);
        }

        ArrayPool<uint>.Shared.Return(strip);
    }

    private int? FindShelf(Bitmap bitmap)
    {
        var tallest = (bitmap.Height * 3 / 2) + ShelfStep;
        for (var i = 0; i < shelves.Count; i++)
        {
            if (shelves[i].Height >= bitmap.Height && shelves[i].Height <= tallest && shelves[i].Filled + bitmap.Width <= width)
            {
                return i;
            }
        }

        if (top + bitmap.Height > height)
        {
            return null;
        }

        var shelfHeight = Math.Min((bitmap.Height + ShelfStep - 1) / ShelfStep * ShelfStep, height - top);
        shelves.Add((top, shelfHeight, 0));
        top += shelfHeight;
        return shelves.Count - 1;
    }
}
