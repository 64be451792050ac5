namespace Quillora.Engine;

/// <summary>A track's value at a moment, and the curve by which it is reached. Write it as a tuple: (0.2f, 1).</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);

    internal float Approach(Keyframe previous, float time) =>
        float.Lerp(previous.Value, Value, Ease.Apply((time - previous.Time) / (Time - previous.Time)));
}
