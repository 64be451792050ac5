namespace Quillora.Engine;

/// <summary>What a control shows of the pointer.</summary>
public enum ControlState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
