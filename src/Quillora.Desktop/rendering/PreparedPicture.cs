namespace Quillora.Desktop;

/// <summary>
/// A picture readied ahead of its first drawing, away from the game's thread: with the colour multiplied by the alpha,
/// at every halving that may be drawn, each with its cover map. The drawing takes what it needs and lets go of the rest.
/// </summary>
internal sealed class PreparedPicture : IDisposable
{
    private readonly Bitmap?[] bitmaps = new Bitmap?[Picture.MaxHalvings + 1];
    private readonly CoverMap?[] covers = new CoverMap?[Picture.MaxHalvings + 1];

    public PreparedPicture(Texture texture)
    {
        try
        {
            for (var halvings = 0; halvings <= Picture.MaxHalvings; halvings++)
            {
                var bitmap = bitmaps[halvings] = halvings == 0 ? Bitmap.From(texture) : bitmaps[halvings - 1]!.Halved();
                covers[halvings] = new CoverMap(bitmap, PictureLevels.SizeOf(texture, halvings));
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The texels of the bitmap at a halving; none once it is taken.</summary>
    public int TexelsAt(int halvings) => bitmaps[halvings]?.Texels.Length ?? 0;

    /// <summary>The bitmap at a halving, for the caller to dispose of.</summary>
    public Bitmap TakeBitmap(int halvings) => Take(bitmaps, halvings);

    /// <summary>The cover map at a halving, for the caller to dispose of.</summary>
    public CoverMap TakeCovers(int halvings) => Take(covers, halvings);

    public void Dispose()
    {
        for (var halvings = 0; halvings <= Picture.MaxHalvings; halvings++)
        {
            bitmaps[halvings]?.Dispose();
            covers[halvings]?.Dispose();
            (bitmaps[halvings], covers[halvings]) = (null, null);
        }
    }

    private static T Take<T>(T?[] items, int index)
        where T : class
    {
        var item = items[index] ?? throw new InvalidOperationException($"The form at {index} halvings is taken.");
        items[index] = null;
        return item;
    }
}
