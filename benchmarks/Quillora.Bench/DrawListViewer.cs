namespace Quillora.Bench;

/// <summary>Makes each frame's draw list and shows it nowhere.</summary>
internal sealed class DrawListViewer : IViewer
{
    private readonly DrawList list = new();

    public IDisplay Display { get; } = new BlankDisplay();

    public FrameRecorder? Recorder { get; set; }

    public void OnFrame(Game game)
    {
        game.Draw(list);
        Recorder?.EndFrame();
    }

    public void Save(Game game, string name) => game.Draw(list);
}
