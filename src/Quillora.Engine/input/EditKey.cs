namespace Quillora.Engine;

/// <summary>The keys that edit a text input.</summary>
public enum EditKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    Tab,
}
