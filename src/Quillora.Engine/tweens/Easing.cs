/*
 * Maps a tween's progress from 0 to 1 onto a curve that starts at 0 and ends at 1. Outside that
 * range InOutCirc can give NaN, through Arc's square root.
 */
namespace Quillora.Engine;

/// <summary>Evaluates the curves of <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>
    /// Makes OutBack peak near 1.1, at about t = 0.58.
    /// </summary>
    private const float Overshoot = 1.7f;

    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.InOutCirc => t < 0.5f ? (1 - Arc(2 * t)) / 2 : (1 + Arc(2 - (2 * t))) / 2,
        Ease.OutBack => 1 + ((t - 1) * (t - 1) * (((Overshoot + 1) * (t - 1)) + Overshoot)),
        _ => t,
    };

    private static float Arc(float t) => MathF.Sqrt(1 - (t * t));
}
