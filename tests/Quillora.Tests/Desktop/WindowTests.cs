using System.Runtime.InteropServices;
using Quillora.Client.Frame;
using Quillora.Desktop;
using Quillora.Harness;

namespace Quillora.Tests.Desktop;

/// <summary>The window's clock, its letterbox, its texture pages and its placement from one start to the next.</summary>
public sealed class WindowTests
{
    // Sleep moves the wall clock on, whether or not the frame's own clock counts it, and the countdown catches up.
    // Each stall of a few seconds only holds the game back by what it does not step, as a pause would.
    [Theory]
    [InlineData(600, 600, 3000)]
    [InlineData(600, 0.016, 3000)]
    [InlineData(3, 3, 3600 - 50)]
    public void ACountdownCatchesUpWithTheClockAfterSleepButNotAfterAStall(double frameSeconds, double measuredSeconds, float left)
    {
        using var stage = new Stage();
        var timer = new Node("Timer").Add(new CountdownTimer { timerTextReverse = true });
        timer.StartTimer(3600, null);
        var stepper = new Stepper(stage.Game);

        for (var passed = 0.0; passed < 600; passed += frameSeconds)
        {
            stage.Clock.Advance(TimeSpan.FromSeconds(frameSeconds));
            stepper.Step(TimeSpan.FromSeconds(measuredSeconds));
        }

        Assert.Equal(left, timer.currentSeconds, tolerance: 2f);
    }

    [Fact]
    public void ASpedUpCountdownNeverGoesBackUpThroughAStall()
    {
        using var stage = new Stage();
        var timer = new Node("Timer").Add(new CountdownTimer { timerTextReverse = true });
        timer.StartTimer(20, null);
        var stepper = new Stepper(stage.Game);
        Time.Scale = 1.3f;
        List<int> shown = [];

        foreach (var frame in Enumerable.Repeat(1 / 60.0, 600).Append(1.5).Concat(Enumerable.Repeat(1 / 60.0, 60)))
        {
            stage.Clock.Advance(TimeSpan.FromSeconds(frame));
            stepper.Step(TimeSpan.FromSeconds(frame));
            shown.Add((int)timer.currentSeconds);
        }

        Assert.Equal(shown.OrderDescending(), shown);
        Assert.Equal(5, shown[^1]);
    }

    [Theory]
    [InlineData(2560, 2000, 0, 280, 2)]
    [InlineData(1000, 360, 180, 0, 0.5f)]
    public void AResizedWindowShowsTheScreenBetweenBarsAndThePointerFollows(int width, int height, int left, int top, float scale)
    {
        var screen = new Vector2(1280, 720);
        var box = new Letterbox(screen, new Vector2(width, height));
        var farCorner = new Vector2(left, top) + (screen * scale);

        Assert.Equal(farCorner, Vector2.Transform(screen, box.ScreenToWindow));
        Assert.Equal((Vector2.Zero, screen), (box.ToScreen(new Vector2(left, top)), box.ToScreen(farCorner)));
    }

    [Fact]
    public void TheSmallerSpillPagesOfAScenePileUpToThreeFirstPagesBeforeAllAreThrownAway()
    {
        Assert.Equal(
            [false, false, false, true],
            new[] { 1, 4, 7, 8 }.Select(Atlas.IsCrowded));
    }

    [Fact]
    public void AResizedOrMaximisedWindowIsKeptAtTheSizeItGoesBackTo()
    {
        var placement = new WindowPlacement(1280, 720, IsMaximised: false);
        var seen = new (int Width, int Height, WindowPlacement.WindowState State)[]
        {
            (1600, 900, 0),
            (2560, 1400, WindowPlacement.WindowState.Maximised),
            (0, 0, WindowPlacement.WindowState.Maximised | WindowPlacement.WindowState.Minimised),
        };

        var steps = seen.Select(sight => placement = placement.Follow(sight.Width, sight.Height, sight.State)).ToList();

        Assert.Equal(
            [new(1600, 900, false), new(1600, 900, true), new(1600, 900, true)],
            steps);
        Assert.Equal(new WindowPlacement(1700, 950, false), placement.Follow(1700, 950, 0));
        Assert.Equal((new(1366, 900, true), placement), (placement.Within(1366, 1028), placement.Within(0, 0)));
    }

    [Theory]
    [InlineData(1280, 720, 0u)]
    [InlineData(1600, 900, (uint)WindowPlacement.WindowState.Maximised)]
    [InlineData(0, 0, (uint)WindowPlacement.WindowState.Minimised)]
    public void AWindowSeenAsItWasLeftKeepsItsPlacementWithoutAllocating(int width, int height, uint state)
    {
        var placement = new WindowPlacement(1280, 720, IsMaximised: false)
            .Follow(width, height, (WindowPlacement.WindowState)state);
        placement.Follow(width, height, (WindowPlacement.WindowState)state);

        // The window asks every frame, and an idle frame allocates nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = placement.Follow(width, height, (WindowPlacement.WindowState)state);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(placement, again);
        Assert.Equal(0, allocated);
    }

    // A display at 150 % or 200 % counts its pixels so: the first window grows as the game's own size does on an
    // unscaled one, down to what the screen's usable area holds with a frame around it, and never below the game's size.
    [Theory]
    [InlineData(1280, 720, 1, 2560, 1400, 1280, 720)]
    [InlineData(1280, 720, 1.25f, 2560, 1400, 1600, 900)]
    [InlineData(1280, 720, 1.5f, 2560, 1400, 1920, 1080)]
    [InlineData(1280, 720, 2, 3840, 2100, 2560, 1440)]
    [InlineData(1280, 720, 2, 2560, 1400, 2318, 1304)]
    [InlineData(1280, 720, 1.5f, 1920, 1032, 1707, 960)]
    [InlineData(1024, 768, 1.5f, 2560, 1400, 1536, 1152)]
    [InlineData(1280, 720, 1.25f, 1366, 728, 1280, 720)]
    [InlineData(1280, 720, 2, 0, 0, 2560, 1440)]
    [InlineData(1280, 720, 0, 2560, 1400, 1280, 720)]
    [InlineData(1280, 720, float.NaN, 2560, 1400, 1280, 720)]
    public void TheFirstWindowOpensAtTheDisplaysScaleWithinTheScreen(
        int width, int height, float scale, int screenWidth, int screenHeight, int openedWidth, int openedHeight)
    {
        Assert.Equal(
            new WindowPlacement(openedWidth, openedHeight, IsMaximised: false),
            WindowPlacement.First(width, height, scale, screenWidth, screenHeight));
    }

    // As a logout, a shutdown or Ctrl+C in the terminal sends them to the running game. A logout may send a hang-up
    // right behind the termination signal, and that must not cut the close short; Ctrl+C twice does. Before there is
    // a window to close, a signal ends the program as it would without this.
    [Theory]
    [InlineData(PosixSignal.SIGTERM, 15, PosixSignal.SIGHUP)]
    [InlineData(PosixSignal.SIGINT, 2, PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGHUP, 1, PosixSignal.SIGTERM)]
    public void ASignalThatEndsTheProgramClosesTheWindowAndOnlyTheSameOnceMoreEndsItAtOnce(
        PosixSignal signal, int number, PosixSignal another)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var closed = new SemaphoreSlim(0);
        using var signals = new CloseOnSignals();
        Assert.Equal((false, false), (Cancels(another), Cancels(signal)));
        Assert.Equal(0, closed.CurrentCount);

        signals.CloseWith(() => closed.Release());

        // Keeps this process alive, whatever the window's registration makes of the signal.
        using var spare = PosixSignalRegistration.Create(signal, context => context.Cancel = true);
        Assert.Equal(0, Kill(Environment.ProcessId, number));

        Assert.True(closed.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal((true, false), (Cancels(another), Cancels(signal)));

        bool Cancels(PosixSignal next)
        {
            var context = new PosixSignalContext(next);
            signals.Take(context);
            return context.Cancel;
        }
    }

    // With DISPLAY set and libX11 or libXext missing, or no server at :99, the player was told that there was no display.
    [Theory]
    [InlineData(true, ":0", null, "The display :0 could not be opened.")]
    [InlineData(true, "", "wayland-0", "The display wayland-0 could not be opened.")]
    [InlineData(true, ":1", "wayland-0", "The display :1 could not be opened.")]
    [InlineData(true, null, "", "There is no display to open the game's window on.")]
    [InlineData(false, ":0", null, "There is no display to open the game's window on.")]
    public void ADisplayThatIsNamedButCannotBeOpenedIsToldByNameWithWhatTheGameNeeds(
        bool isLinux, string? x11Display, string? waylandDisplay, string told)
    {
        var message = GameWindow.NoDisplay(isLinux, x11Display, waylandDisplay);

        Assert.StartsWith(told, message);
        Assert.Equal(told.StartsWith("The display", StringComparison.Ordinal), message.Contains("libX11 and libXext", StringComparison.Ordinal));
    }

    // The numbers of these three signals are the same on Linux and macOS.
    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"width\": ")]
    [InlineData("{ \"width\": 0, \"height\": 720, \"isMaximised\": false }")]
    [InlineData("{ \"width\": 1280, \"height\": 99999, \"isMaximised\": true }")]
    [InlineData("a link")]
    public void TheFolderKeepsThePlacementAndOneThatCannotBeUsedIsForgotten(string? damaged)
    {
        var folder = Directory.CreateTempSubdirectory("quillora-");
        try
        {
            new WindowPlacement(1600, 900, IsMaximised: true).Save(folder.FullName);
            Assert.Equal(new WindowPlacement(1600, 900, true), WindowPlacement.Load(folder.FullName));

            if (damaged is null)
            {
                File.Delete(Path.Combine(folder.FullName, WindowPlacement.FileName));
            }
            else if (damaged == "a link")
            {
                // What it leads to, a placement that could be used, is not read.
                var path = Path.Combine(folder.FullName, WindowPlacement.FileName);
                File.Move(path, path + ".elsewhere");
                File.CreateSymbolicLink(path, path + ".elsewhere");
            }
            else
            {
                File.WriteAllText(Path.Combine(folder.FullName, WindowPlacement.FileName), damaged);
            }

            Assert.Null(WindowPlacement.Load(folder.FullName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
