namespace Quillora.Engine;

/// <summary>What a task yields: one of these waits, another task's handle, or an operation such as a transfer.</summary>
public readonly struct Wait
{
    private Wait(double seconds, bool isEndOfFrame, Operation? operation)
    {
        Duration = seconds;
        IsEndOfFrame = isEndOfFrame;
        Operation = operation;
    }

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Until all ordinary task steps of this frame have run and the layouts are settled.</summary>
    public static Wait EndOfFrame => new(0, true, null);

    internal double Duration { get; }

    internal bool IsEndOfFrame { get; }

    internal Operation? Operation { get; }

    public static implicit operator Wait(Operation operation) => new(0, false, operation);

    /// <summary>Scaled seconds, and at least until the next frame.</summary>
    public static Wait Seconds(double seconds) => new(seconds, false, null);
}
