/*
 * Tests SwipeManager on a bare stage, first as a detector that reports a direction, then as a
 * scroller that drags cameras. Detector supplies the instance with a time limit of 0.5 seconds and
 * a least distance of 100, which the cases probe.
 */
using Quillora.Client.Collection;
using Quillora.Harness;

namespace Quillora.Tests.Client.Collection;

/// <summary>Telling swipes, and dragging the cameras.</summary>
public sealed class SwipeTests
{
    /// <summary>
    /// A drag of exactly 100 is too short, 0.6 seconds is too long, and an even diagonal has no
    /// direction. A drag of 0.1 seconds counts for a touch but not for the mouse.
    /// </summary>
    [Theory]
    [InlineData(-400, 40, 0.3, false, "left")]
    [InlineData(400, -40, 0.3, false, "right")]
    [InlineData(0, -400, 0.3, false, "up")]
    [InlineData(0, 400, 0.3, false, "down")]
    [InlineData(-400, 0, 0.1, true, "left")]
    [InlineData(-400, 0, 0.1, false, "")]
    [InlineData(-400, 0, 0.6, false, "")]
    [InlineData(-100, 0, 0.3, false, "")]
    [InlineData(300, 300, 0.3, false, "")]
    public void TellsSwipesByWayLengthAndTime(float x, float y, double seconds, bool isTouch, string expected)
    {
        using var stage = new Stage(new StageOptions { ScreenSize = Screen.ReferenceSize });
        var seen = "";
        // The handlers append to seen, so a swipe reported twice or in two directions would also
        // fail.
        Detector(stage).Initialize(() => seen += "left", () => seen += "right", () => seen += "up", () => seen += "down", false);
        stage.Game.Pointer.IsTouch = isTouch;
        stage.Drag(Vector2.Zero, new Vector2(x, y), seconds);
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void DragsBothCamerasAsFarAsTheBound()
    {
        using var stage = new Stage();
        var swipes = Detector(stage);
        var second = new Node("Second").At(5, 0).Add(new Camera());
        // With this speed the drag overshoots by far, so only the bound can stop the cameras at
        // 200.
        swipes.dragSpeed = 1000;
        swipes.xMaxBoundObject = new Node("Bound").At(200, 0);
        swipes.AssignGameManagerCamera(second);
        swipes.Initialize(null, null, null, null, isSwipeScrolling: true);

        stage.Drag(Vector2.Zero, new Vector2(-800, 0));
        Assert.Equal((200, 200), (Screen.View.Center.X, second.Node.Position.X));
        // Returns the second camera to 5, where it stood when it was assigned.
        swipes.ResetGameManagerCamera();
        Assert.Equal(5, second.Node.Position.X);
    }

    private static SwipeManager Detector(Stage stage)
    {
        var swipes = new Node("Swipes").Add(new SwipeManager { maxTime = 0.5f, minSwipeDist = 100 });
        // Lets one frame pass before a test uses the component.
        stage.Step();
        return swipes;
    }
}
