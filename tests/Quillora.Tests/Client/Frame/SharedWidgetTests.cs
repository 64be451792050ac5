/*
 * Builds single widgets on the scene's canvas and checks their markers, hit area and tint, the
 * last two through simulated pointer input at chosen points.
 */
using Quillora.Client.Frame;
using Quillora.Client.Ui;

namespace Quillora.Tests.Client.Frame;

/// <summary>The frame's element widget and special buttons.</summary>
public sealed class SharedWidgetTests : FrameTest
{
    [Fact]
    public void AnElementWidgetShowsOneMarkerAndKeepsItsNameForNoElement()
    {
        // The widget picks a marker by its element code, so the list's order has to match the
        // codes.
        var markers = Enumerable.Range(0, 6).Select(code => new Node($"Marker{code}", Scene.Canvas)).ToList();
        var widget = Scene.Canvas.Add(new ElementController { elements = markers, elementText = Kit.Label(Scene.Canvas, "Element") });

        widget.DisplayElement(GameController.ElementFire);
        // The counter of water is ether, whose marker replaces the one for fire. The text stays
        // "Fire" through this call and the next.
        widget.DisplayCounterElement(GameController.ElementWater);
        Assert.Equal(markers[GameController.ElementEther], Assert.Single(markers, marker => marker.IsShown));

        widget.DisplayElement(GameController.ElementUnknown);
        Assert.DoesNotContain(markers, marker => marker.IsShown);
        Assert.Equal("Fire", Game.TextOf("Element"));
    }

    [Fact]
    public void AButtonWithAnAlphaFilterIsHitOnlyOnItsPicture()
    {
        var taps = 0;
        Kit.Tappable(Kit.Icon(Scene.Canvas, "Disc", "disc", 200), () => taps++).Node.Add(new ButtonAlpha());
        // The point lies inside the 200-wide square, whose half side is 100, but about 134 from
        // its centre and so outside the disc.
        Game.TapAt(new Vector2(95, 95));
        Assert.Equal(0, taps);
        Game.TapAt(Vector2.Zero);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void AColliderButtonTintsItsSeparatePictureEvenWhileTimeStandsStill()
    {
        var picture = Kit.Icon(Scene.Canvas, "Picture", "disc");
        var button = Kit.Group(Scene.Canvas, "Area").Add(new CustomColliderButton { visualGraphic = picture });
        // With the scale at 0, only a tint that runs on unscaled time can reach the pressed
        // colour.
        Time.Scale = 0;
        Game.WaitOutTapGuard(Vector2.Zero);
        Game.Game.Pointer.Press(Screen.Size / 2);
        Game.Wait(0.3);
        Assert.Equal(button.Colors.Pressed.ToHex(), picture.Color.ToHex());
    }
}
