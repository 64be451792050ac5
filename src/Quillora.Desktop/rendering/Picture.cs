namespace Quillora.Desktop;

/// <summary>One of the engine's textures in the atlas, in each of the forms drawn so far: halved so many times, in colour or as a silhouette.</summary>
internal sealed class Picture(Texture texture, Atlas atlas) : IDisposable
{
    public const int MaxHalvings = 4;

    private readonly Form?[] forms = new Form?[2 * (MaxHalvings + 1)];
    private readonly PictureLevels levels = new(texture);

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

    public void Dispose() => levels.Dispose();

    private Form Load(int halvings, bool asSilhouette)
    {
        var (bitmap, covers) = levels.Get(halvings);
        using var silhouette = asSilhouette ? bitmap.Silhouette() : null;
        var form = new Form(atlas.Add(silhouette ?? bitmap, PictureLevels.SizeOf(texture, halvings)), covers);
        levels.Release(bitmap);
        return form;
    }

    public sealed record Form(Slot Slot, CoverMap Covers);
}
