/*
 * Builds a content folder holding one score and an audio table with two entries, of which only
 * "good" names an existing tune. The build must then report "bad".
 */
using Quillora.ContentBuilder;

namespace Quillora.Tests.ContentBuilder;

/// <summary>How sounds enter the content build.</summary>
public sealed class SoundAssetsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void TheAudioTableMayNameOnlyTunesThatExist()
    {
        var music = folder.CreateSubdirectory("content/audio/music").FullName;
        File.WriteAllText($"{music}/waltz.score", "voice harp\nC4");
        // The path climbs out of music, so the table lands in content/audio.
        File.WriteAllText($"{music}/../audio_table.json", """
            { "good": { "assetbundle": "waltz", "asset": "waltz" }, "bad": { "assetbundle": "waltz", "asset": "polka" } }
            """);

        var result = ContentBuild.Run($"{folder}/content", $"{folder}/output", $"{folder}/cache");

        // Problems outside audio/ are ignored, because this folder has no other content.
        var problem = Assert.Single(result.Problems, found => found.File.StartsWith("audio/"));
        Assert.StartsWith("\"bad\" plays \"polka\"", problem.Reason);
    }
}
