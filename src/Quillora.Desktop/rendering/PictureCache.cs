namespace Quillora.Desktop;

/// <summary>The pictures that lie in the atlas, by the engine's texture.</summary>
internal sealed class PictureCache(Atlas atlas) : IDisposable
{
    private readonly Dictionary<Texture, Picture> pictures = [];

    public Picture Of(Texture texture)
    {
        if (!pictures.TryGetValue(texture, out var picture))
        {
            pictures[texture] = picture = new Picture(texture, atlas);
        }

        return picture;
    }

    /// <summary>Forgets what lay on released sheets.</summary>
    public void Sweep()
    {
        foreach (var (texture, picture) in pictures)
        {
            if (!picture.Sweep())
            {
                picture.Dispose();
                pictures.Remove(texture);
            }
        }
    }

    public void Dispose()
    {
        foreach (var picture in pictures.Values)
        {
            picture.Dispose();
        }
    }
}
