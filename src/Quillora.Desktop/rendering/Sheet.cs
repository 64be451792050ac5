using Microsoft.Xna.Framework.Graphics;

namespace Quillora.Desktop;

/// <summary>One texture of the graphics device, filled with bitmaps shelf by shelf.</summary>
internal sealed class Sheet(GraphicsDevice graphics, int width, int height) : IDisposable
{
    private const int ShelfStep = 8;

    private readonly List<(int Top, int Height, int Filled)> shelves = [];
    private int top;

    public Texture2D Texture { get; } = new(graphics, width, height);

    public Vector2 Size { get; } = new(width, height);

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
        var area = new Xna.Rectangle(shelf.Filled, shelf.Top, bitmap.Width, bitmap.Height);
        Texture.SetData(0, area, bitmap.Texels, 0, bitmap.Texels.Length);
        return new Vector2(area.X, area.Y);
    }

    public void Dispose() => Texture.Dispose();

    private int? FindShelf(Bitmap bitmap)
    {
        var tallest = (bitmap.Height * 3 / 2) + ShelfStep;
        var index = shelves.FindIndex(
            shelf => shelf.Height >= bitmap.Height && shelf.Height <= tallest && shelf.Filled + bitmap.Width <= width);
        if (index >= 0)
        {
            return index;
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
