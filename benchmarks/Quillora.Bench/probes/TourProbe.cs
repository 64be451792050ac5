namespace Quillora.Bench;

/// <summary>Plays the whole tour and reads the resident memory at its end, without asking for a collection.</summary>
internal static class TourProbe
{
    public static Figures Measure()
    {
        using var viewer = new BenchViewer { FramesPerDrawing = 30 };
        var figures = new Figures();
        foreach (var chapter in Tour.Program.AllChapters())
        {
            using var game = chapter.Begin(viewer.Options with { FramesPerSecond = new StageOptions().FramesPerSecond });
            chapter.Play(game);
            figures["memory"] = figures[$"after {chapter.Name}"] = Probes.Memory;
        }

        return figures;
    }
}
