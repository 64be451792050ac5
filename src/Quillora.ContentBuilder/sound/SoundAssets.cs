/*
 * Turns the scores under audio into sounds and packs them with the table that names them. AddTo
 * renders built-in scores and tunes in parallel through Render, then adds the results to the
 * content one by one. The tables come last, because AddTable looks up each entry among the sounds
 * already added.
 */
using System.Text;

namespace Quillora.ContentBuilder;

/// <summary>Renders every score, in parallel and through the cache, and adds the table that finds them by audio id.</summary>
internal static class SoundAssets
{
    /// <summary>Raise it when the same score would sound different, so that cached sounds are made again.</summary>
    private const int Revision = 1;

    public static void AddTo(ContentSet content, Sources sources, RenderCache cache, Problems problems)
    {
        // Built-in scores share one bundle, whereas each tune goes into a bundle named after its
        // file: audio/music/dawn.score into "dawn".
        var builtIn = sources.Files("audio/builtin", "*.score").Select(file => (File: file, Bundle: BundleNames.BuiltIn));
        var tunes = sources.Files("audio/music", "*.score")
            .Select(file => (File: file, Bundle: Path.GetFileNameWithoutExtension(file)));
        var queue = builtIn.Concat(tunes).AsParallel().AsOrdered();
        // ToList finishes the parallel work before the loop starts, so content is touched by one
        // thread only, and AsOrdered keeps the order of the files.
        foreach (var (job, sounds) in queue.Select(job => (job, Render(job.File, sources, cache, problems))).ToList())
        {
            sounds.ForEach(sound => content.Add(job.Bundle, sound, job.File));
        }

        foreach (var file in sources.Files("audio", "audio_table.json"))
        {
            AddTable(file, content, sources, problems);
        }
    }

    private static List<Asset> Render(string file, Sources sources, RenderCache cache, Problems problems)
    {
        var source = sources.Read(file);
        var path = $"assets/audio/{Path.GetFileNameWithoutExtension(file)}{Asset.Sound}";
        try
        {
            // The key holds Revision, so raising it from 1 to 2 asks for "sound 2 …", which no
            // earlier entry answers.
            return cache.Get($"sound {Revision} {file}", source,
                () => [new Asset(path, Synthesiser.Render(ScoreReader.Read(Encoding.UTF8.GetString(source))))]);
        }
        catch (FormatException exception)
        {
            // A malformed score costs only its own sound; an exception let through here would end
            // the whole query.
            problems.Add(file, exception.Message);
            return [];
        }
    }

    private static void AddTable(string file, ContentSet content, Sources sources, Problems problems)
    {
        if (sources.ReadJson(file) is not JsonObject table)
        {
            problems.Add(file, "The audio table must be a JSON object.");
            return;
        }

        foreach (var (id, entry) in table)
        {
            var place = entry as JsonObject;
            var (bundle, asset) = ($"{place?["assetbundle"]}", $"{place?["asset"]}");
            if (!content.Has(bundle, asset, Asset.Sound))
            {
                // A wrong entry is reported but stays in the table, which is added whole below.
                problems.Add(file, $"\"{id}\" plays \"{asset}\", which is no sound of the bundle \"{bundle}\".");
            }
        }

        content.Add(BundleNames.BuiltIn, Asset.FromJson(Path.GetFileName(file), table).In("assets/data"), file);
    }
}
