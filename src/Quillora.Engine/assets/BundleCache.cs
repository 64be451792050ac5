using System.Globalization;

namespace Quillora.Engine;

/// <summary>The bundles kept on the device, by name and version; their address plays no part.</summary>
public sealed class BundleCache(Http http, string folder)
{
    /// <summary>Opens a bundle from the cache, or downloads and stores it when it is missing or damaged there.</summary>
    public BundleTransfer Fetch(string url, string name, int version)
    {
        var transfer = new BundleTransfer();
        return http.Begin(transfer, Fetch(transfer, url, name, version));
    }

    /// <summary>Removes every cached version of a bundle.</summary>
    public void Clear(string name)
    {
        if (SafeFiles.PathInside(folder, name) is { } versions && Directory.Exists(versions))
        {
            OwnFolder(versions);
            Directory.Delete(versions, recursive: true);
        }
    }

    // The cache and each bundle's folder in it are folders of their own, so that no link planted there has bundles read,
    // written or removed where it leads. The cache's folder is the data folder's.
    private void OwnFolder(string versions)
    {
        foreach (var aside in SafeFiles.CreateFolderBelow(Path.GetDirectoryName(Path.GetFullPath(folder))!, versions))
        {
            Log.Warning($"A link, which is not followed, was set aside as {aside}.");
        }
    }

    private async Task Fetch(BundleTransfer transfer, string url, string name, int version)
    {
        var versions = SafeFiles.PathInside(folder, name) ?? throw new IOException($"{name} is no valid bundle name.");
        var path = Path.Combine(versions, version.ToString(CultureInfo.InvariantCulture));
        OwnFolder(versions);
        transfer.Bundle = SafeFiles.IsLink(path) ? null : Bundle.TryOpenFile(name, path);
        if (transfer.Bundle is not null)
        {
            return;
        }

        await http.Download(transfer, url).ConfigureAwait(false);
        var bundle = Bundle.TryOpen(name, transfer.Bytes) ?? throw new InvalidDataException($"The bundle {name} is damaged.");

        // Two downloads of one bundle may end at the same moment.
        lock (this)
        {
            SafeFiles.Replace(path, transfer.Bytes);
        }

        transfer.Bundle = bundle;
    }
}
