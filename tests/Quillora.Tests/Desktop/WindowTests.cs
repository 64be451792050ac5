using Quillora.Client.Frame;
using Quillora.Desktop;
using Quillora.Harness;

namespace Quillora.Tests.Desktop;

/// <summary>The window's clock, its letterbox and its texture pages.</summary>
public sealed class WindowTests
{
    [Theory]
    [InlineData(600, 600)]
    [InlineData(600, 0.016)]
    [InlineData(0.75, 0.75)]
    public void ACountdownKeepsToTheClockThroughStallsAndSleep(double frameSeconds, double measuredSeconds)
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

        Assert.Equal(3000, timer.currentSeconds, tolerance: 2f);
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
}
