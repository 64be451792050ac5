using Quillora.Desktop;

namespace Quillora.Tour;

/// <summary>
/// Shows a run in the real window as the game's own loop does, and saves its pictures. Each picture, drawn whole, has
/// to be what the window showed by drawing only what had changed.
/// </summary>
internal sealed class WindowViewer(GameWindow window, string folder) : IViewer
{
    // The game runs on the harness's clock, so drawing every frame would only make the tour slower.
    private const int FramesPerDrawing = 30;

    // Software rasterizers may filter a picture a shade apart where it was cut differently in another frame.
    private const int LargestShadeApart = 2;

    private int frames;

    public IDisplay Display => window;

    public int PictureCount { get; private set; }

    public void OnFrame(Game game)
    {
        if (++frames % FramesPerDrawing == 0)
        {
            window.PresentChanges(game);
        }
    }

    public void Save(Game game, string name)
    {
        window.Settle();
        window.PresentChanges(game);
        var shown = window.ReadBackBuffer();
        var whole = window.SaveScreenshot(game, Path.Combine(folder, name + ".png"));
        PictureCount++;
        if (FirstDifference(shown, whole) is { } pixel)
        {
            throw new HarnessException($"At {pixel} the window showed {name} otherwise than the frame drawn whole.");
        }
    }

    internal static (int X, int Y)? FirstDifference(Pixels shown, Pixels whole)
    {
        if ((shown.Width, shown.Height) != (whole.Width, whole.Height))
        {
            return (shown.Width, shown.Height);
        }

        for (var i = 0; i < shown.Rgba.Length; i++)
        {
            if (Math.Abs(shown.Rgba[i] - whole.Rgba[i]) > LargestShadeApart)
            {
                return (i / 4 % shown.Width, i / 4 / shown.Width);
            }
        }

        return null;
    }
}
