namespace Quillora.Desktop;

/// <summary>The engine's textures in the atlas, each halved as often as the size that it is drawn at allows.</summary>
internal sealed class PictureCache(Atlas atlas)
{
    private readonly Dictionary<(Texture Texture, int Halvings, bool IsSilhouette), (Slot Slot, CoverMap Covers)> pictures = [];

    public (Slot Slot, CoverMap Covers) Get(Texture texture, int halvings, bool asSilhouette)
    {
        var key = (texture, halvings, asSilhouette);
        if (!pictures.TryGetValue(key, out var picture))
        {
            pictures[key] = picture = Load(texture, halvings, asSilhouette);
        }

        return picture;
    }

    /// <summary>Forgets what lay on released sheets.</summary>
    public void Sweep()
    {
        foreach (var (key, picture) in pictures)
        {
            if (picture.Slot.IsReleased)
            {
                pictures.Remove(key);
            }
        }
    }

    private (Slot Slot, CoverMap Covers) Load(Texture texture, int halvings, bool asSilhouette)
    {
        var bitmap = Bitmap.From(texture.ReadPixels(), asSilhouette);
        var size = new Vector2(bitmap.Width, bitmap.Height) / (1 << halvings);
        for (var i = 0; i < halvings; i++)
        {
            bitmap = bitmap.Halved();
        }

        return (atlas.Add(bitmap, size), new CoverMap(bitmap, size));
    }
}
