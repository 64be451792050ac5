/*
 * Runs the frame on a 2:1 screen and checks that its picture stays 16:9 between two bars.
 */
using Quillora.Harness;

namespace Quillora.Tests.Client.Frame;

/// <summary>The frame on a screen wider than 16:9.</summary>
public sealed class WideScreenTests() : FrameTest(new StageOptions { ScreenSize = new Vector2(1440, 720) })
{
    [Fact]
    public void AWideScreenGetsSideBars()
    {
        // At a height of 720, 16:9 is 1280 wide: 1280 / 1440 = 0.8889, and each bar takes 80 /
        // 1440 = 0.0556.
        Assert.Equal(0.0556, Game.Game.MainCamera.Viewport.X, 3);
        Assert.Equal(0.8889, Game.Game.MainCamera.Viewport.Width, 3);
        Assert.Equal(1920, Scene.Canvas.Size.X, 0.5);
    }
}
