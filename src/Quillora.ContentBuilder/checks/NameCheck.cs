namespace Quillora.ContentBuilder;

/// <summary>Assets are found by bare name, so within a bundle two of one kind cannot share it.</summary>
internal static class NameCheck
{
    public static void Run(ContentSet content, Problems problems)
    {
        foreach (var bundle in content.BundleNames)
        {
            foreach (var alike in content.Entries(bundle).GroupBy(entry => (entry.Asset.Name.ToLowerInvariant(), entry.Asset.Kind)))
            {
                foreach (var (asset, source) in alike.Skip(1))
                {
                    problems.Add(source, $"The name \"{asset.Name}\" is already taken by {alike.First().Source}.");
                }
            }
        }
    }
}
