namespace Quillora.ContentBuilder;

/// <summary>Every bundle's assets before they are packed, each with the source file that it came from.</summary>
internal sealed class ContentSet
{
    private readonly SortedDictionary<string, List<(Asset Asset, string Source)>> bundles = new(StringComparer.Ordinal);

    public IEnumerable<string> BundleNames => bundles.Keys;

    /// <summary>Makes the bundle exist, even if nothing is added to it.</summary>
    public void Declare(string bundle) => bundles.TryAdd(bundle, []);

    public void Add(string bundle, Asset asset, string source)
    {
        Declare(bundle);
        bundles[bundle].Add((asset, source));
    }

    public IReadOnlyList<(Asset Asset, string Source)> Entries(string bundle) => bundles.GetValueOrDefault(bundle, []);

    public bool Has(string bundle, string name, string kind) =>
        Entries(bundle).Any(entry => entry.Asset.Name == name && entry.Asset.Kind == kind);
}
