using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Quillora.Engine;

/// <summary>
/// A zip file of assets. An asset answers to its full path and to its bare name, in any letter case, and outlives the
/// bundle. The entry "index.json" describes pictures and fonts by path; the zip's comment is the digest of its entries.
/// </summary>
public sealed class Bundle
{
    public const string IndexName = "index.json";

    // What a damaged or hostile file claims is checked before anything is inflated. The built-in bundle, the largest,
    // holds some 18 MB.
    private const long LargestContent = 64 * 1024 * 1024;

    // Deflate makes at most some 1,032 bytes of one.
    private const long LargestRatio = 1100;

    // Each entry costs far more memory than its few bytes in the file; the fullest bundle has some 240.
    private const int MostEntries = 4096;

    private readonly Dictionary<string, byte[]> files = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, object> loaded = [];
    private readonly ILookup<string, string> pathsByName;
    private readonly JsonNode? index;

    public Bundle(string name, IEnumerable<KeyValuePair<string, byte[]>> entries)
    {
        Name = name;
        foreach (var (path, bytes) in entries)
        {
            files[path] = bytes;
        }

        index = files.Remove(IndexName, out var indexFile) ? Json.Parse(Encoding.UTF8.GetString(indexFile)) : null;
        pathsByName = files.Keys
            .SelectMany(path => new[] { path, Path.GetFileName(path), Path.GetFileNameWithoutExtension(path) }, (path, key) => (path, key))
            .ToLookup(entry => entry.key, entry => entry.path, StringComparer.OrdinalIgnoreCase);
    }

    public string Name { get; }

    public IReadOnlyCollection<string> AssetPaths => files.Keys;

    /// <summary>The bundle in a file's bytes, or null when they are damaged.</summary>
    public static Bundle? TryOpen(string name, byte[] zip) => TryOpen(name, new MemoryStream(zip));

    /// <summary>The bundle in a file, or null when that is missing or damaged.</summary>
    public static Bundle? TryOpenFile(string name, string path)
    {
        using var file = File.Exists(path) ? File.OpenRead(path) : null;
        return file is null ? null : TryOpen(name, file);
    }

    /// <summary>The bytes of a bundle file. The same entries always give the same bytes.</summary>
    public static byte[] Pack(IEnumerable<KeyValuePair<string, byte[]>> entries)
    {
        var ordered = entries.OrderBy(entry => entry.Key, StringComparer.Ordinal).ToList();
        using var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create) { Comment = Digest(ordered) })
        {
            foreach (var (path, bytes) in ordered)
            {
                var entry = archive.CreateEntry(path, path.EndsWith(".json") ? CompressionLevel.Optimal : CompressionLevel.NoCompression);
                entry.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        return zip.ToArray();
    }

    /// <summary>Whether an asset of any kind has that name. The loads warn of a name that they do not find.</summary>
    public bool Contains(string name) => pathsByName.Contains(name);

    public string? LoadText(string name) => Load(name, [".json", ".txt"], (_, bytes) => Encoding.UTF8.GetString(bytes));

    public Sprite? LoadSprite(string name) =>
        Load(name, [".png", ".jpg"], (path, bytes) => Sprite.FromIndex(Path.GetFileNameWithoutExtension(path), bytes, index.Member(path)));

    public Font? LoadFont(string name) =>
        Load(name, [".ttf"], (path, bytes) => new Font(Path.GetFileNameWithoutExtension(path), bytes, index.Member(path)));

    public SoundClip? LoadSound(string name) =>
        Load(name, [".wav"], (path, bytes) => new SoundClip(Path.GetFileNameWithoutExtension(path), bytes));

    /// <summary>A template from a JSON description, whose "kind" names one of the <see cref="TemplateKinds"/>.</summary>
    public Template? LoadTemplate(string name) => Load(name, [".template"], (path, bytes) =>
        TemplateKinds.Create(Path.GetFileNameWithoutExtension(path), this, Json.Parse(Encoding.UTF8.GetString(bytes))));

    private static Bundle? TryOpen(string name, Stream zip)
    {
        try
        {
            using var archive = new ZipArchive(zip);
            if (!ClaimsArePlausible(archive.Entries))
            {
                return null;
            }

            var entries = archive.Entries.Select(entry => KeyValuePair.Create(entry.FullName, Read(entry))).ToList();
            return archive.Comment == Digest(entries) ? new Bundle(name, entries) : null;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            return null;
        }
    }

    private static bool ClaimsArePlausible(IReadOnlyCollection<ZipArchiveEntry> entries)
    {
        if (entries.Count > MostEntries)
        {
            return false;
        }

        var total = 0L;
        foreach (var entry in entries)
        {
            total += entry.Length;
            if (entry.Length < 0 || entry.Length > LargestRatio * entry.CompressedLength || total > LargestContent)
            {
                return false;
            }
        }

        return true;
    }

    private static byte[] Read(ZipArchiveEntry entry)
    {
        using var source = entry.Open();
        var bytes = new byte[entry.Length];
        source.ReadExactly(bytes);
        return bytes;
    }

    private static string Digest(List<KeyValuePair<string, byte[]>> entries)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (path, bytes) in entries)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(path));
            hash.AppendData(bytes);
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    private T? Load<T>(string name, string[] extensions, Func<string, byte[], T?> create) where T : class
    {
        var path = pathsByName[name].FirstOrDefault(candidate => extensions.Contains(Path.GetExtension(candidate)));
        if (path is null)
        {
            Log.Warning($"Missing asset {name} in {Name}.");
            return null;
        }

        if (!loaded.ContainsKey(path) && create(path, files[path]) is { } asset)
        {
            loaded[path] = asset;
        }

        return loaded.GetValueOrDefault(path) as T;
    }
}
