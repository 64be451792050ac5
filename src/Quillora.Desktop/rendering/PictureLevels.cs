namespace Quillora.Desktop;

/// <summary>
/// One texture's bitmaps at the halvings that it is drawn at, with their cover maps. The first comes from what was
/// readied ahead, when there is that. A small bitmap is kept, so that another halving needs no second decoding in
/// mid-play.
/// </summary>
internal sealed class PictureLevels(Texture texture) : IDisposable
{
    private const int LargestKept = 256 * 256;

    private readonly CoverMap?[] covers = new CoverMap?[Picture.MaxHalvings + 1];
    private (Bitmap Bitmap, int Halvings)? kept;

    /// <summary>The size of a texture's picture, halved so many times, in texels.</summary>
    public static Vector2 SizeOf(Texture texture, int halvings) => new Vector2(texture.Width, texture.Height) / (1 << halvings);

    /// <summary>The bitmap at a halving, and its cover map. The bitmap goes back through <see cref="Release"/> once it is uploaded.</summary>
    public (Bitmap Bitmap, CoverMap Covers) Get(int halvings)
    {
        if (kept?.Halvings > halvings)
        {
            kept.Value.Bitmap.Dispose();
            kept = null;
        }

        using var taken = kept is null ? texture.TakePrefetched() : null;
        var prepared = taken as PreparedPicture;
        var bitmap = prepared is null ? Halve(halvings) : TakeFrom(prepared, halvings);
        return (bitmap, covers[halvings] ??= prepared?.TakeCovers(halvings) ?? new CoverMap(bitmap, SizeOf(texture, halvings)));
    }

    /// <summary>Frees a bitmap from <see cref="Get"/> unless it is the one kept.</summary>
    public void Release(Bitmap bitmap)
    {
        if (bitmap != kept?.Bitmap)
        {
            bitmap.Dispose();
        }
    }

    public void Dispose()
    {
        kept?.Bitmap.Dispose();
        kept = null;
        Array.ForEach(covers, map => map?.Dispose());
    }

    private Bitmap Halve(int halvings)
    {
        var (bitmap, level) = kept ?? (Bitmap.From(texture), 0);
        for (KeepIfSmall(bitmap, level); level < halvings; KeepIfSmall(bitmap, ++level))
        {
            var half = bitmap.Halved();
            Release(bitmap);
            bitmap = half;
        }

        return bitmap;
    }

    // Keeps what halving on the spot would have kept.
    private Bitmap TakeFrom(PreparedPicture prepared, int halvings)
    {
        for (var level = 0; level <= halvings && kept is null; level++)
        {
            kept = prepared.TexelsAt(level) <= LargestKept ? (prepared.TakeBitmap(level), level) : null;
        }

        return kept?.Halvings == halvings ? kept.Value.Bitmap : prepared.TakeBitmap(halvings);
    }

    private void KeepIfSmall(Bitmap bitmap, int halvings) => kept ??= bitmap.Texels.Length <= LargestKept ? (bitmap, halvings) : null;
}
