/*
 * Packs the content into bundle files and makes the output folder match them. Write first collects
 * every output in memory, keyed by relative path, and Mirror then writes what differs and deletes
 * what is left over under "bundles".
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Quillora.ContentBuilder;

/// <summary>Writes the built-in bundle, the served bundles with their version list, and the news pictures.</summary>
internal static class ContentWriter
{
    public static void Write(ContentSet content, string folder)
    {
        var served = content.BundleNames.Except([BundleNames.BuiltIn, BundleNames.News]);
        var files = new Dictionary<string, byte[]> { ["builtin.zip"] = Pack(content, BundleNames.BuiltIn) };
        var versions = new JsonArray();
        // Packing runs in parallel, but AsOrdered keeps the order of the names, so the version
        // list is stable. The loop body runs on one thread and may fill the plain collections.
        foreach (var (name, bytes) in served.AsParallel().AsOrdered().Select(name => (name, Pack(content, name))))
        {
            files[$"bundles/{name}"] = bytes;
            versions.Add(new JsonObject { ["name"] = name, ["version"] = VersionOf(bytes) });
        }

        foreach (var (picture, _) in content.Entries(BundleNames.News))
        {
            files[$"bundles/{picture.Path}"] = picture.Bytes;
        }

        files["bundles/versions.json"] = Encoding.UTF8.GetBytes(versions.Write());
        Mirror(files.ToDictionary(file => Path.GetFullPath(Path.Combine(folder, file.Key)), file => file.Value), folder);
    }

    private static byte[] Pack(ContentSet content, string bundle) =>
        AssetArchive.Pack([.. content.Entries(bundle).Select(entry => entry.Asset)]);

    /// <summary>
    /// Takes the first four bytes of the hash, clears the sign bit and turns 0 into 1, so a version
    /// is always positive: bytes 01 00 00 80 give 1. Equal bytes give an equal version.
    /// </summary>
    private static int VersionOf(byte[] bundle) =>
        Math.Max(1, BinaryPrimitives.ReadInt32LittleEndian(SHA256.HashData(bundle)) & int.MaxValue);

    /// <summary>Leaves exactly these files. An unchanged one keeps its date, so that the build does not copy it again.</summary>
    private static void Mirror(Dictionary<string, byte[]> files, string folder)
    {
        foreach (var (path, bytes) in files)
        {
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            {
                SafeFiles.Replace(path, bytes);
            }
        }

        // The path is made absolute as the keys were, because Except compares them as plain
        // strings.
        var served = Path.GetFullPath(Path.Combine(folder, "bundles"));
        foreach (var stale in Directory.GetFiles(served, "*", SearchOption.AllDirectories).Except(files.Keys))
        {
            File.Delete(stale);
        }
    }
}
