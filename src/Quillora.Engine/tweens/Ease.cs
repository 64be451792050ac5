namespace Quillora.Engine;

/// <summary>The curves that a tween or a keyframe can follow.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutSine,
    InOutCirc,

    /// <summary>Overshoots a little before it settles.</summary>
    OutBack,
}
