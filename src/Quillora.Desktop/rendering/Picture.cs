namespace Quillora.Desktop;

/// <summary>
/// One of the engine's textures in the atlas, in each of the forms drawn so far: halved so many times, in colour or as
/// a silhouette. A small picture keeps its bitmap, so that another form needs no second decoding in mid-play.
/// </summary>
internal sealed class Picture(Texture texture, Atlas atlas) : IDisposable
{
    public const int MaxHalvings = 4;

    private const int LargestKept = 256 * 256;

    private readonly Form?[] forms = new Form?[2 * (MaxHalvings + 1)];
    private readonly CoverMap?[] covers = new CoverMap?[MaxHalvings + 1];
    private (Bitmap Bitmap, int Halvings)? kept;

    public Form Get(int halvings, bool asSilhouette) => forms[(2 * halvings) + (asSilhouette ? 1 : 0)] ??= Load(halvings, asSilhouette);

    /// <summary>Forgets the forms that lay on released sheets, and returns whether any is left.</summary>
    public bool Sweep()
    {
        for (var i = 0; i < forms.Length; i++)
        {
            forms[i] = forms[i] is { Slot.IsReleased: false } form ? form : null;
        }

        return Array.Exists(forms, form => form is not null);
    }

    public void Dispose()
    {
        kept?.Bitmap.Dispose();
        Array.ForEach(covers, map => map?.Dispose());
    }

    private Form Load(int halvings, bool asSilhouette)
    {
        if (kept?.Halvings > halvings)
        {
            kept.Value.Bitmap.Dispose();
            kept = null;
        }

        var (bitmap, level) = kept ?? (Bitmap.From(texture), 0);
        for (KeepIfSmall(bitmap, level); level < halvings; KeepIfSmall(bitmap, ++level))
        {
            var half = bitmap.Halved();
            Release(bitmap);
            bitmap = half;
        }

        var size = new Vector2(texture.Width, texture.Height) / (1 << halvings);
        using var silhouette = asSilhouette ? bitmap.Silhouette() : null;
        var form = new Form(atlas.Add(silhouette ?? bitmap, size), covers[halvings] ??= new CoverMap(bitmap, size));
        Release(bitmap);
        return form;
    }

    private void KeepIfSmall(Bitmap bitmap, int halvings) => kept ??= bitmap.Texels.Length <= LargestKept ? (bitmap, halvings) : null;

    private void Release(Bitmap bitmap)
    {
        if (bitmap != kept?.Bitmap)
        {
            bitmap.Dispose();
        }
    }

    public sealed record Form(Slot Slot, CoverMap Covers);
}
