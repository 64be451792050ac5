using System.Runtime.CompilerServices;

namespace Quillora.Bench;

/// <summary>Plays the whole tour and reads the resident memory at its end, without asking for a collection.</summary>
internal static class TourProbe
{
    public static Figures Measure()
    {
        using var viewer = new BenchViewer { FramesPerDrawing = 30 };
        var figures = new Figures { ["server"] = ServerShare() };
        foreach (var chapter in Tour.Program.AllChapters())
        {
            Play(chapter, viewer, figures);
        }

        return figures;
    }

    /// <summary>The megabytes that the local server, with its web host and database, adds to the process once it is up.</summary>
    private static double ServerShare()
    {
        var folder = Directory.CreateTempSubdirectory("quillora-");
        var before = Probes.Memory;
        using (GameServer.Start(new ServerOptions { DataDirectory = folder.FullName }))
        {
            var share = Probes.Memory - before;
            folder.Delete(recursive: true);
            return share;
        }
    }

    // A method of its own, so that no slot of the loop's frame holds on to a chapter's game once it is over.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Play(Tour.Chapter chapter, BenchViewer viewer, Figures figures)
    {
        using var game = chapter.Begin(viewer.Options with { FramesPerSecond = new StageOptions().FramesPerSecond });
        chapter.Play(game);
        figures["memory"] = figures[$"after {chapter.Name}"] = Probes.Memory;
        MemorySplit.Add(figures, viewer);
    }
}
