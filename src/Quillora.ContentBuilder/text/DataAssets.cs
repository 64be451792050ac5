/*
 * Packs JSON files into bundles under their own file names. AddTo passes each source folder, with
 * its pattern, bundle and target folder, to the local function Add, which reads and adds the files
 * one at a time.
 */
namespace Quillora.ContentBuilder;

/// <summary>The JSON that is packed without being rendered: master tables, built-in data and templates.</summary>
internal static class DataAssets
{
    public static void AddTo(ContentSet content, Sources sources)
    {
        Add("masterdata", "*.json", BundleNames.MasterData, "assets/masterdata");
        Add("builtin", "*.json", BundleNames.BuiltIn, "assets/data");
        foreach (var folder in ArtFolder.All(sources))
        {
            Add(folder.Source, "*.template", folder.Bundle, "assets/templates");
        }

        void Add(string folder, string pattern, string bundle, string assetFolder)
        {
            foreach (var file in sources.Files(folder, pattern))
            {
                // A file that yields null is passed over, and the rest of the folder still goes
                // in.
                if (sources.ReadJson(file) is { } json)
                {
                    content.Add(bundle, Asset.FromJson(Path.GetFileName(file), json).In(assetFolder), file);
                }
            }
        }
    }
}
