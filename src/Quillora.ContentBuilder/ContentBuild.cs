/*
 * Fills one content set from texts, fonts, data, drawings and sounds, with one shared list for
 * whatever is wrong. The two checks follow the gathering, because they look names up in the
 * finished set. The list is read once, after them, so a run reports the problems of all steps
 * together.
 */
namespace Quillora.ContentBuilder;

/// <summary>One run over the content folder: gathers every asset, checks the whole, and writes it only if it is sound.</summary>
public static class ContentBuild
{
    public static BuildResult Run(string sourceFolder, string outputFolder, string cacheFolder)
    {
        var problems = new Problems();
        var sources = new Sources(sourceFolder, problems);
        var cache = new RenderCache(cacheFolder);
        var content = new ContentSet();
        Array.ForEach(BundleNames.Reserved, content.Declare);

        var strings = new StringTables(sources, problems);
        strings.AddTo(content);
        FontAssets.AddTo(content, strings.Languages);
        DataAssets.AddTo(content, sources);
        ArtAssets.AddTo(content, sources, cache, problems);
        SoundAssets.AddTo(content, sources, cache, problems);

        NameCheck.Run(content, problems);
        ReferenceCheck.Run(sources, content, strings, problems);

        if (problems.Sorted() is { Count: > 0 } found)
        {
            // RemoveUnused is skipped on this path, so a failed run does not thin out the cache.
            return new BuildResult(found, cache.Rendered);
        }

        ContentWriter.Write(content, outputFolder);
        cache.RemoveUnused();
        return new BuildResult([], cache.Rendered);
    }
}
