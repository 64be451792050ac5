namespace Quillora.Client.Frame;

// The file cache of loose pictures from the content server.
public sealed partial class AssetBundleManager
{
    /// <summary>A task that shows a picture, fetching it into the cache folder first if need be. The callback always runs.</summary>
    public IEnumerator<Wait> LoadImageFromCacheOrDownload(string? url, string path, Image? imageToDisplay, Action? postCallback)
    {
        if (CachedFile(url, path) is { } file)
        {
            var texture = File.Exists(file) && !SafeFiles.IsLink(file) ? Texture.TryDecode(File.ReadAllBytes(file)) : null;
            if (texture is null)
            {
                var transfer = Game.Current.Http.Get(App.gameCdnURL + url);
                yield return transfer;

                texture = Keep(transfer, file);
            }

            if (texture is not null && imageToDisplay.Exists())
            {
                imageToDisplay.Show().Sprite = new Sprite(Path.GetFileNameWithoutExtension(file), texture);
            }
        }

        postCallback?.Invoke();
    }

    public void RemoveImageFromCache(string? url, string path)
    {
        if (CachedFile(url, path) is { } file && File.Exists(file))
        {
            File.Delete(file);
        }
    }

    // The address comes from the server, so it must not lead out of the cache folder; nor may a link planted on the way.
    private static string? CachedFile(string? url, string path)
    {
        var dataFolder = Game.Current.Device.DataFolder;
        if (string.IsNullOrEmpty(url) || SafeFiles.PathInside(Path.Combine(dataFolder, path), url) is not { } file)
        {
            return null;
        }

        try
        {
            foreach (var aside in SafeFiles.CreateFolderBelow(dataFolder, Path.GetDirectoryName(file)!))
            {
                Log.Warning($"A link, which is not followed, was set aside as {aside}.");
            }

            return file;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture {Path.GetFileName(file)} cannot be cached. {exception.Message}");
            return null;
        }
    }

    private static Texture? Keep(Transfer transfer, string file)
    {
        if (transfer.Error is not null || Texture.TryDecode(transfer.Bytes) is not { } texture)
        {
            Log.Warning($"The picture {Path.GetFileName(file)} could not be fetched. {transfer.Error}");
            return null;
        }

        try
        {
            SafeFiles.Replace(file, transfer.Bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture {Path.GetFileName(file)} could not be cached. {exception.Message}");
        }

        return texture;
    }
}
