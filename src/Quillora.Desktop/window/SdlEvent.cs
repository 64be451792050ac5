/*
 * Lays the window system's events over the same 56 bytes, so that one struct can take whichever
 * kind is polled. Read the kind first and then only the fields that belong to it, because offsets
 * 12 and 20 each carry several fields and the wrong one yields another's bytes.
 */
using System.Runtime.InteropServices;

namespace Quillora.Desktop;

/// <summary>An event of the window system: a union, whose <see cref="Kind"/> says which fields hold.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal unsafe struct SdlEvent
{
    [FieldOffset(0)]
    public EventKind Kind;

    [FieldOffset(12)]
    public WindowChange Change;

    [FieldOffset(12)]
    private fixed byte text[32];

    [FieldOffset(12)]
    public uint MouseId;

    [FieldOffset(16)]
    public MouseButton Button;

    [FieldOffset(20)]
    public int X;

    [FieldOffset(24)]
    public int Y;

    /// <summary>
    /// Shares its bytes with the pointer's X, so a wheel event has no position to read there.
    /// </summary>
    [FieldOffset(20)]
    public int Notches;

    [FieldOffset(20)]
    public KeyCode Key;

    public enum EventKind
    {
        Quit = 0x100,
        Window = 0x200,
        KeyDown = 0x300,
        Text = 0x303,
        MouseMove = 0x400,
        MouseDown = 0x401,
        MouseUp = 0x402,
        Wheel = 0x403,
    }

    public enum WindowChange : byte
    {
        Exposed = 3,
        FocusGained = 12,
        FocusLost = 13,
    }

    public enum MouseButton : byte
    {
        Left = 1,
    }

    public enum KeyCode
    {
        Backspace = 8,
        Tab = 9,
        Return = 13,
        Delete = 127,
        Home = 0x4000004a,
        End = 0x4000004d,
        Right = 0x4000004f,
        Left = 0x40000050,
        KeypadEnter = 0x40000058,
    }

    /// <summary>A finger is reported as a mouse with this id.</summary>
    public readonly bool IsTouch => MouseId == uint.MaxValue;

    public string ReadText()
    {
        fixed (byte* start = text)
        {
            // Decodes up to the first zero byte into a managed string, which stays valid after the
            // event is overwritten.
            return Marshal.PtrToStringUTF8((nint)start) ?? "";
        }
    }
}
