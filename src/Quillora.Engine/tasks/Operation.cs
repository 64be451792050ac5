namespace Quillora.Engine;

/// <summary>Something that finishes in a later frame. A task waits for it by yielding it.</summary>
public class Operation
{
    public bool IsDone { get; internal set; }
}
