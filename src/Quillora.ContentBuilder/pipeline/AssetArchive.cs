/*
 * Turns assets into zip bytes and back, with their index entries gathered in one JSON file inside
 * the zip. Pack writes that file under Bundle.IndexName, and TryUnpack takes it out again and
 * gives each asset its own entry back.
 */
using System.IO.Compression;

namespace Quillora.ContentBuilder;

/// <summary>Assets to the bytes of a bundle file and back.</summary>
internal static class AssetArchive
{
    public static byte[] Pack(IReadOnlyCollection<Asset> assets)
    {
        var index = new JsonObject();
        // Sorting by ordinal path keeps the index the same whatever order the assets arrive in.
        foreach (var asset in assets.Where(asset => asset.Index is not null).OrderBy(asset => asset.Path, StringComparer.Ordinal))
        {
            // A JsonNode can have only one parent, so a node that already sits in another tree has
            // to be cloned.
            index[asset.Path] = asset.Index?.DeepClone();
        }

        var files = assets.Append(Asset.FromJson(Bundle.IndexName, index));
        return Bundle.Pack(files.Select(asset => KeyValuePair.Create(asset.Path, asset.Bytes)));
    }

    /// <summary>The assets in the order of their paths, or null when the bytes are damaged.</summary>
    public static List<Asset>? TryUnpack(byte[] zip)
    {
        if (Bundle.TryOpen("", zip) is null)
        {
            return null;
        }

        using var archive = new ZipArchive(new MemoryStream(zip));
        var files = archive.Entries.Select(entry => new Asset(entry.FullName, Read(entry))).ToList();
        // Single throws if the archive holds no index or more than one.
        var index = JsonNode.Parse(files.Single(file => file.Path == Bundle.IndexName).Bytes);
        files.RemoveAll(file => file.Path == Bundle.IndexName);
        return [.. files.Select(file => file with { Index = index.Member(file.Path)?.DeepClone() })];
    }

    private static byte[] Read(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }
}
