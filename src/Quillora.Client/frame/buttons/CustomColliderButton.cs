/*
 * Passes each state change to the base button, then, except for Disabled, gives the outside
 * picture that state's colour, at once or by a fade.
 */
namespace Quillora.Client.Frame;

/// <summary>A button that also tints a picture which lies outside its own node.</summary>
public sealed class CustomColliderButton : Button
{
    public Image? visualGraphic;

    private Tween? crossFade;

    protected override void OnStateChanged(ControlState state, bool instant)
    {
        base.OnStateChanged(state, instant);
        if (visualGraphic is null || state == ControlState.Disabled)
        {
            return;
        }

        // Comes before the instant branch too, as a fade still running would overwrite the colour
        // set there.
        crossFade?.Cancel();
        if (instant)
        {
            visualGraphic.Color = Colors.For(state);
        }
        else
        {
            crossFade = Tween.Colorize(visualGraphic, Colors.For(state), Colors.FadeDuration).Unscaled().Essential();
        }
    }
}
