using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Quillora.ContentBuilder;

/// <summary>Keeps what each source was rendered to, under a hash of the source and of how it was rendered.</summary>
internal sealed class RenderCache(string folder)
{
    private readonly ConcurrentDictionary<string, bool> used = [];
    private int rendered;

    public int Rendered => rendered;

    /// <param name="recipe">Whatever else the result depends on, such as a renderer's revision.</param>
    public List<Asset> Get(string recipe, byte[] source, Func<IEnumerable<Asset>> render)
    {
        var key = Convert.ToHexStringLower(SHA256.HashData([.. Encoding.UTF8.GetBytes(recipe), 0, .. source]));
        var path = Path.Combine(folder, key);
        used[key] = true;
        if (File.Exists(path) && AssetArchive.TryUnpack(File.ReadAllBytes(path)) is { } cached)
        {
            return cached;
        }

        List<Asset> assets = [.. render().OrderBy(asset => asset.Path, StringComparer.Ordinal)];
        Interlocked.Increment(ref rendered);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, AssetArchive.Pack(assets));
        return assets;
    }

    public void RemoveUnused()
    {
        Directory.CreateDirectory(folder);
        foreach (var path in Directory.GetFiles(folder).Where(path => !used.ContainsKey(Path.GetFileName(path))))
        {
            File.Delete(path);
        }
    }
}
