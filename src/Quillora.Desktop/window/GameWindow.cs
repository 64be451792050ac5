using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Quillora.Desktop;

/// <summary>The native window: shows a game's frames and feeds it the mouse and the keyboard. It belongs to one thread.</summary>
internal sealed class GameWindow : IDisplay, IDisposable, DrawnFrame.IDevice
{
    // Paces the loop where the driver ignores vertical sync, or the window is hidden.
    private static readonly TimeSpan ShortestFrame = TimeSpan.FromMilliseconds(16);

    private readonly Vector2 screenSize;
    private readonly bool verticalSync;
    private readonly Xna.Game host;
    private readonly Renderer renderer;
    private readonly FrontBuffer? front;
    private readonly WindowInput input = new();
    private readonly nint flush;
    private readonly DrawnFrame drawn;
    private DrawList frame = new();
    private DrawList lastFrame = new();
    private Letterbox lastBox;
    private int repeats;

    // The window whose last frame the back buffer still holds, when frames are shown through the front buffer.
    private Letterbox? keptBox;

    // The device frees released textures only as it swaps the buffers, a frame after their release.
    private int swapsOwed;

    // The window's size at the last swap. The driver fits its buffers to a new size only over swaps, and a copy measured
    // against another size than theirs reaches outside them: it took two swaps, in the window, before one was right.
    private Vector2 swappedSize;

    private string shownScene = "";
    private bool wasNewScene;

    // Set once a close has been asked for from another thread than the window's.
    private int isClosing;

    /// <summary>Opens the window at the game's screen size at the display's scale, or as it was left when a placement is given.</summary>
    /// <exception cref="StartException">There is no display, or it cannot draw.</exception>
    public GameWindow(int width, int height, bool verticalSync, WindowPlacement? placement = null)
    {
        screenSize = new Vector2(width, height);
        this.verticalSync = verticalSync;
        NativeHeap.ReturnLargeBlocks();
        RequireDisplay();
        var (screenWidth, screenHeight) = Sdl.UsableScreenSize();
        Placement = placement?.Within(screenWidth, screenHeight)
            ?? WindowPlacement.First(width, height, Sdl.DisplayScale(), screenWidth, screenHeight);
        host = OpenHost(Placement, new Vector2(width, height) / 4, verticalSync);
        renderer = new Renderer(Graphics);
        front = FrontBuffer.OfCurrentContext();
        flush = Sdl.GetGlFunction("glFlush");
        drawn = new DrawnFrame(this);
    }

    /// <summary>The window's size and state as last seen, to be kept for the next start.</summary>
    public WindowPlacement Placement { get; private set; }

    public bool StaysAwake
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                Sdl.DisableScreenSaver();
            }
            else
            {
                Sdl.EnableScreenSaver();
            }
        }
    }

    /// <summary>How many textures the renderer holds.</summary>
    public int TextureCount => renderer.TextureCount;

    /// <summary>How many bytes the renderer's textures take.</summary>
    public long TextureBytes => renderer.TextureBytes;

    internal GraphicsDevice Graphics => host.GraphicsDevice;

    public void SetIcon(Pixels icon) => Sdl.SetIcon(host.Window.Handle, icon);

    /// <summary>Steps and shows the game until the window is closed or <paramref name="isOver"/> says so.</summary>
    public void Run(Game game, Func<bool>? isOver)
    {
        var stepper = new Stepper(game);
        var frameStart = Stopwatch.GetTimestamp();
        while (!input.WantsToQuit && Volatile.Read(ref isClosing) == 0 && isOver?.Invoke() != true)
        {
            var lastStart = frameStart;
            frameStart = Stopwatch.GetTimestamp();
            input.Pump(game, Measure());
            stepper.Step(Stopwatch.GetElapsedTime(lastStart, frameStart));
            PresentIfChanged(game);

            // A frame with time to spare is shown now. One that took long is shown as the next is drawn, and the
            // driver draws it while the game steps.
            if (Stopwatch.GetElapsedTime(frameStart) < ShortestFrame)
            {
                drawn.Show();
            }

            var rest = ShortestFrame - Stopwatch.GetElapsedTime(frameStart);
            if (verticalSync && rest > TimeSpan.Zero)
            {
                Thread.Sleep(rest);
            }
        }
    }

    /// <summary>Ends <see cref="Run"/> after its frame, as the window's close button does. Any thread may ask.</summary>
    public void Close() => Volatile.Write(ref isClosing, 1);

    /// <summary>
    /// Shows the current frame unless the window already shows the same. Texts are laid on the pixel grid once they
    /// are seen to rest, so a frame is drawn once more after a change before the repeats are left out.
    /// </summary>
    private void PresentIfChanged(Game game)
    {
        var box = Measure();
        game.Draw(frame);
        var isExposed = input.WasExposed;
        repeats = box == lastBox && !isExposed && frame.IsSameAs(lastFrame) ? repeats + 1 : 0;
        (frame, lastFrame, lastBox, input.WasExposed) = (lastFrame, frame, box, false);
        if (repeats < 2 || swapsOwed > 0)
        {
            ShowChanges(game, lastFrame, box, isExposed);
        }
        else
        {
            drawn.ShowIn(box.WindowSize);
        }
    }

    /// <summary>Shows the current frame, for a caller that steps the game and works its pointer itself.</summary>
    public void Present(Game game)
    {
        Swap(Draw(game));
    }

    /// <summary>Shows the current frame as the game's own loop does, drawing only what changed where it can.</summary>
    internal void PresentChanges(Game game)
    {
        game.Draw(frame);
        ShowChanges(game, frame, Measure(), isExposed: false);
    }

    /// <summary>Shows the current frame, drawn whole, writes it to a PNG file and returns it.</summary>
    public Pixels SaveScreenshot(Game game, string path)
    {
        var shown = DrawWhole(game);
        using var picture = new Texture2D(Graphics, shown.Width, shown.Height);
        picture.SetData(shown.Rgba);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        picture.SaveAsPng(file, shown.Width, shown.Height);
        return shown;
    }

    /// <summary>Shows the current frame, drawn whole, and returns it.</summary>
    internal Pixels DrawWhole(Game game)
    {
        renderer.Settle();
        var box = Draw(game);
        var shown = ReadBackBuffer();
        Swap(box);
        drawn.Show();
        return shown;
    }

    /// <summary>Makes the window this size, as a player dragging its edge would.</summary>
    internal void Resize(Game game, int width, int height)
    {
        drawn.Show();
        Sdl.SetWindowSize(host.Window.Handle, width, height);
        var waited = Stopwatch.StartNew();
        while (Measure().WindowSize != new Vector2(width, height) && waited.Elapsed < TimeSpan.FromSeconds(2))
        {
            input.Pump(game, Measure());
            Thread.Sleep(10);
        }
    }

    /// <summary>What the back buffer holds: the last frame drawn, which the window then shows.</summary>
    internal Pixels ReadBackBuffer()
    {
        var (width, height) = (Graphics.PresentationParameters.BackBufferWidth, Graphics.PresentationParameters.BackBufferHeight);
        var shown = new Pixels(width, height, new byte[width * height * 4]);
        Graphics.GetBackBufferData(shown.Rgba);
        drawn.Show();
        return shown;
    }

    /// <summary>Makes the next frame a still one, in which no text counts as moving.</summary>
    internal void Settle() => renderer.Settle();

    public Pixels Capture(DrawList list)
    {
        var (width, height) = ((int)screenSize.X, (int)screenSize.Y);
        drawn.Show();
        using var target = new RenderTarget2D(Graphics, width, height);
        Graphics.SetRenderTarget(target);
        renderer.Settle();
        renderer.Draw(list, new Letterbox(screenSize, screenSize));
        (keptBox, swapsOwed) = (null, 2);
        renderer.Settle();
        Graphics.SetRenderTarget(null);
        var pixels = new Pixels(width, height, new byte[width * height * 4]);
        target.GetData(pixels.Rgba);
        return pixels;
    }

    public void Dispose()
    {
        renderer.Dispose();
        host.Dispose();
    }

    private static void RequireDisplay()
    {
        // Also when the program that starts the game declares no awareness itself: Windows would enlarge a blurred copy.
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        if (!Sdl.HasDisplay())
        {
            var (x11, wayland) = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            throw new StartException(NoDisplay(OperatingSystem.IsLinux(), x11, wayland));
        }
    }

    /// <summary>
    /// Why no window could be opened. On Linux a display that is named but cannot be opened is most often one that is not
    /// running or a system without the X11 libraries, which a copy of the game takes from the system.
    /// </summary>
    internal static string NoDisplay(bool isLinux, string? x11Display, string? waylandDisplay) =>
        (isLinux, string.IsNullOrEmpty(x11Display) ? waylandDisplay : x11Display) is (true, { Length: > 0 } display)
            ? $"The display {display} could not be opened. It must be running, and the game needs the X11 libraries libX11 and libXext."
            : "There is no display to open the game's window on.";

    private static Xna.Game OpenHost(WindowPlacement placement, Vector2 smallest, bool verticalSync)
    {
        // The click that brings the window to the front is a tap too.
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        try
        {
            var host = new Xna.Game { IsMouseVisible = true, IsFixedTimeStep = false, InactiveSleepTime = TimeSpan.Zero };
            host.Window.Title = "Quillora";
            host.Window.AllowUserResizing = true;
            _ = new Xna.GraphicsDeviceManager(host)
            {
                PreferredBackBufferWidth = placement.Width,
                PreferredBackBufferHeight = placement.Height,
                PreferredDepthStencilFormat = DepthFormat.None,
                SynchronizeWithVerticalRetrace = verticalSync,
            };

            // The host only makes the window and the graphics device: the loop and the events are ours.
            host.RunOneFrame();
            Sdl.SetWindowMinimumSize(host.Window.Handle, (int)smallest.X, (int)smallest.Y);
            Sdl.ShowWindow(host.Window.Handle);
            if (placement.IsMaximised)
            {
                Sdl.MaximizeWindow(host.Window.Handle);
            }

            return host;
        }
        catch (Exception failure) when (failure is NoSuitableGraphicsDeviceException or PlatformNotSupportedException)
        {
            throw new StartException("The display has no usable OpenGL driver.", failure);
        }
    }

    private Letterbox Measure()
    {
        Sdl.GetWindowSize(host.Window.Handle, out var width, out var height);
        Placement = Placement.Follow(width, height, (WindowPlacement.WindowState)Sdl.GetWindowFlags(host.Window.Handle));
        return new Letterbox(screenSize, Vector2.Max(new Vector2(width, height), Vector2.One));
    }

    private Letterbox Draw(Game game)
    {
        game.Draw(frame);
        var box = Measure();
        Prepare(game, box);
        renderer.Plan(frame, box);
        drawn.ShowIn(box.WindowSize);
        renderer.Submit();
        return box;
    }

    /// <summary>
    /// Draws and shows a frame. Through the front buffer, that is only what changed since the last one, which the back
    /// buffer still holds; the copy leaves it so.
    /// </summary>
    private void ShowChanges(Game game, DrawList list, Letterbox box, bool isExposed)
    {
        Prepare(game, box);
        renderer.PlanChanges(list, box, isKept: front is not null && keptBox == box && !isExposed);
        drawn.ShowIn(box.WindowSize);
        var areas = renderer.Submit();
        swapsOwed = box.WindowSize != swappedSize ? 2 : swapsOwed;
        if (front is null || swapsOwed > 0)
        {
            Swap(box);
            swapsOwed = Math.Max(swapsOwed - 1, 0);
            return;
        }

        drawn.Copy(areas, box.WindowSize);
        keptBox = box;
    }

    // Shown as the next frame is drawn, or sooner when something else needs the back buffer.
    private void Swap(Letterbox box)
    {
        drawn.Swap(box.WindowSize);
        (keptBox, swappedSize) = (null, box.WindowSize);
    }

    unsafe void DrawnFrame.IDevice.Flush()
    {
        if (flush != 0)
        {
            ((delegate* unmanaged<void>)flush)();
        }
    }

    void DrawnFrame.IDevice.Swap() => Graphics.Present();

    void DrawnFrame.IDevice.Copy(Rect area, int windowHeight) => front!.Show(area, windowHeight);

    private void Prepare(Game game, Letterbox box)
    {
        Graphics.PresentationParameters.BackBufferWidth = (int)box.WindowSize.X;
        Graphics.PresentationParameters.BackBufferHeight = (int)box.WindowSize.Y;
        var isNewScene = game.Scenes.ActiveName != shownScene;
        swapsOwed = renderer.SweepIfDue(isNewScene) ? 2 : swapsOwed;
        if (wasNewScene)
        {
            // The renderer has now let go of the last scene's large pictures too.
            NativeHeap.ReturnUnused();
        }

        (shownScene, wasNewScene) = (game.Scenes.ActiveName, isNewScene);
    }
}
