using Quillora.Desktop;

namespace Quillora.Tour;

/// <summary>Shows a run in the real window and saves its pictures.</summary>
internal sealed class WindowViewer(GameWindow window, string folder) : IViewer
{
    // The game runs on the harness's clock, so drawing every frame would only make the tour slower.
    private const int FramesPerDrawing = 30;

    private int frames;

    public IDisplay Display => window;

    public int PictureCount { get; private set; }

    public void OnFrame(Game game)
    {
        if (++frames % FramesPerDrawing == 0)
        {
            window.Present(game);
        }
    }

    public void Save(Game game, string name)
    {
        window.SaveScreenshot(game, Path.Combine(folder, name + ".png"));
        PictureCount++;
    }
}
