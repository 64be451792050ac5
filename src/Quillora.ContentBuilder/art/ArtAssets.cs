/*
 * Makes a job of each SVG file, which holds how to render the drawing and where to place each
 * asset that comes of it. AddTo gathers the jobs, renders them in parallel and then adds the
 * assets to the content set on the calling thread. Rendering goes through the cache, while placing
 * is done anew in each run.
 */
using System.Collections.Concurrent;
using System.Xml;
using SkiaSharp;

namespace Quillora.ContentBuilder;

/// <summary>Renders every drawing, in parallel and through the cache, and sorts the pictures into their bundles.</summary>
internal static class ArtAssets
{
    /// <summary>Raise it when the same drawing would be rendered differently, so that cached pictures are made again.</summary>
    private const int Revision = 1;

    public static void AddTo(ContentSet content, Sources sources, RenderCache cache, Problems problems)
    {
        var jobs = new List<Job>();
        foreach (var folder in ArtFolder.All(sources))
        {
            content.Declare(folder.Bundle);
            jobs.AddRange(sources.Files(folder.Source, "*.svg").Select(file => PictureJob(file, folder)));
        }

        jobs.AddRange(sources.Files("art/creatures", "*.svg").Select(CreatureJob));

        // AsOrdered keeps the results in job order, whichever thread ends first, and ToList
        // completes the rendering before the first Add. The order counts, since NameCheck reports
        // the later of two assets that share a name.
        var queue = Partitioner.Create(jobs, loadBalance: true).AsParallel().AsOrdered();
        foreach (var (job, assets) in queue.Select(job => (job, Render(job, sources, cache, problems))).ToList())
        {
            foreach (var (bundle, asset) in assets.SelectMany(job.Place))
            {
                content.Add(bundle, asset, job.File);
            }
        }
    }

    /// <summary>
    /// The format is in the recipe because it changes the encoded bytes. The bundle and folder are
    /// not, as they are applied after the cache.
    /// </summary>
    private static Job PictureJob(string file, ArtFolder folder) =>
        new(file, $"{folder.Format}", drawing => RenderVariants(drawing, folder.Format), asset => Place(asset, folder));

    private static Job CreatureJob(string file) =>
        new(file, "creature", CreatureAssets.Render, asset => [CreatureAssets.Place(asset, Path.GetFileNameWithoutExtension(file))]);

    private static List<Asset> Render(Job job, Sources sources, RenderCache cache, Problems problems)
    {
        var (name, source) = (Path.GetFileNameWithoutExtension(job.File), sources.Read(job.File));
        // Names what shapes the pictures besides the source bytes. The file is in it because the
        // assets are named after it, so a renamed drawing is rendered again.
        var recipe = $"art {Revision} {typeof(SKCanvas).Assembly.GetName().Version} {job.File} {job.Recipe}";
        try
        {
            // RenderVariants is lazy and throws only while it is walked. Get returns a finished
            // list, so that happens inside this try.
            return cache.Get(recipe, source, () => job.Render(Drawing.Parse(name, source)));
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            // A malformed drawing loses all its own assets, but the other jobs go on. Other kinds
            // of exception end the build.
            problems.Add(job.File, exception.Message);
            return [];
        }
    }

    private static IEnumerable<Asset> RenderVariants(Drawing drawing, PictureFormat format)
    {
        foreach (var variant in drawing.Variants())
        {
            using var raster = Raster.Draw(variant, variant.Area, variant.Density);
            yield return raster.Encode(variant.Name, format, variant.Slice);
        }
    }

    private static IEnumerable<(string, Asset)> Place(Asset picture, ArtFolder folder)
    {
        yield return (folder.Bundle, picture.In(folder.AssetFolder));

        // Among rewards, a rune is shown like any item.
        if (folder.Bundle == BundleNames.Runes)
        {
            // The path is still the bare file name here, so "fire.png" becomes "item_fire.png" in
            // the folder of item pictures.
            yield return (BundleNames.Items, picture with { Path = $"{ArtFolder.ItemPictures}/item_{picture.Path}" });
        }
    }

    private sealed record Job(
        string File,
        string Recipe,
        Func<Drawing, IEnumerable<Asset>> Render,
        Func<Asset, IEnumerable<(string Bundle, Asset Asset)>> Place);
}
