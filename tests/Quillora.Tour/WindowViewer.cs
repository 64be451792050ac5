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
        var shown = ShowChanges(game, frames: 1);
        var whole = window.SaveScreenshot(game, Path.Combine(folder, name + ".png"));
        PictureCount++;
        RequireSame(shown, whole, name);
    }

    /// <summary>Makes the window larger and then as it was, as a player does, and holds it to the frame drawn whole.</summary>
    public void Resize(Game game, string name)
    {
        var (width, height) = (window.Placement.Width, window.Placement.Height);
        foreach (var (across, up) in new[] { (width + 160, height + 90), (width, height) })
        {
            // A frame shown before, so that the window is drawn in and measured at the size that it leaves.
            window.PresentChanges(game);
            window.Resize(game, across, up);
            // Two frames are swapped in whole at a new size, then one is drawn whole and copied, and one drawn over it.
            var shown = ShowChanges(game, frames: 4);
            RequireSame(shown, window.DrawWhole(game), $"{name} at {across}x{up}");
        }
    }

    private Pixels ShowChanges(Game game, int frames)
    {
        window.Settle();
        for (var i = 0; i < frames; i++)
        {
            window.PresentChanges(game);
        }

        return window.ReadBackBuffer();
    }

    private static void RequireSame(Pixels shown, Pixels whole, string name)
    {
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
