/*
 * Measures the least that a window with one picture costs, as the reference for the game's own
 * figures. Measure builds a game on a bare device, presents once to get the start time, then times
 * 1000 frames and reads the memory.
 */
using System.IO.Compression;

namespace Quillora.Bench;

/// <summary>The floor: the game's window drawing one full-window picture and nothing else.</summary>
internal static class FloorProbe
{
    private const int Frames = 1000;

    public static Figures Measure()
    {
        using var window = BenchViewer.OpenWindow();
        // Declared after the window, so it is disposed before the window it draws on.
        using var game = new Game(BareDevice(window), BenchViewer.Size);
        var picture = new Sprite("floor", Texture.TryDecode(ReadPicture())!);
        new Node("Picture").Sized(picture.Size).Add(new Image { Sprite = picture });
        window.Present(game);
        // Read after the first Present, so it spans launch to first picture; that frame stays out
        // of the timings, which begin with the recorder.
        var start = Probes.Uptime;

        var recorder = new FrameRecorder([]);
        while (recorder.Count < Frames)
        {
            // Advances the game by a fixed sixtieth of a second, however long the frame really
            // took.
            game.Step(1 / 60.0);
            window.Present(game);
            recorder.EndFrame();
        }

        // Read before Summarize, whose sorting allocates lists of its own.
        var memory = Probes.Memory;
        return new Figures(recorder.Summarize()) { ["start"] = start, ["memory"] = memory };
    }

    // Straight from the file, so that the rest of the game's content weighs nothing here.
    private static byte[] ReadPicture()
    {
        using var content = ZipFile.OpenRead(Path.Combine(AppContext.BaseDirectory, "content", "builtin.zip"));
        var entry = content.Entries.First(entry => entry.Name == "place_city.jpg");
        var file = new byte[entry.Length];
        entry.Open().ReadExactly(file);
        return file;
    }

    private static Device BareDevice(GameWindow window) => new()
    {
        Clock = TimeProvider.System,
        Random = new Random(),
        DataFolder = Path.GetTempPath(),
        BuiltIn = new Bundle("empty", []),
        Preferences = new MemoryStore(),
        ProtectedStorage = new MemoryStore(),
        HttpHandler = new SocketsHttpHandler(),
        Display = window,
        ImageDecoder = new ImageDecoder(),
        Speaker = new RecordingSpeaker(),
        Log = new RecordingLog(),
        Browser = Browser.Open,
    };
}
