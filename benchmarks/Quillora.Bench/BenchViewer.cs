namespace Quillora.Bench;

/// <summary>The real window, without vertical sync, and the real sound device, for a harness to play on.</summary>
internal sealed class BenchViewer : IViewer, IDisposable
{
    public static readonly Vector2 Size = new(1280, 720);

    private readonly Speaker speaker;
    private int frames;

    public BenchViewer() => speaker = new Speaker(new RecordingLog());

    public GameWindow Window { get; } = OpenWindow();

    public IDisplay Display => Window;

    public StageOptions Options => new() { ScreenSize = Size, FramesPerSecond = 60, Viewer = this, Speaker = speaker };

    /// <summary>Above 1, frames are left undrawn, for a long run whose frames are not timed.</summary>
    public int FramesPerDrawing { get; set; } = 1;

    public FrameRecorder? Recorder { get; set; }

    public long ClipBytes => speaker.ClipBytes;

    public static GameWindow OpenWindow() => new((int)Size.X, (int)Size.Y, verticalSync: false);

    public void OnFrame(Game game)
    {
        if (++frames % FramesPerDrawing == 0)
        {
            Window.Present(game);
        }

        Recorder?.EndFrame();
    }

    public void Save(Game game, string name) => Window.Present(game);

    public void Dispose()
    {
        speaker.Dispose();
        Window.Dispose();
    }
}
