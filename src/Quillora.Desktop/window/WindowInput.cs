/*
 * Drains the window system's queue once per call and passes each event on in the order it came.
 * The pointer's position and the focus are remembered between calls, since later events are judged
 * by them. Quitting and exposure are only noted as flags, for the owner of the window to act on.
 */
using static Quillora.Desktop.SdlEvent;

namespace Quillora.Desktop;

/// <summary>Hands the window's events to the game, one by one, so that a press and release inside one frame is a tap.</summary>
internal sealed class WindowInput
{
    /// <summary>
    /// The last position in the game's screen coordinates, kept because a wheel event brings none
    /// of its own.
    /// </summary>
    private Vector2 pointer;
    private bool hasFocus = true;

    /// <summary>Whether the user closed the window.</summary>
    public bool WantsToQuit { get; private set; }

    /// <summary>Whether the window has had to be drawn anew by the game since this was last cleared.</summary>
    public bool WasExposed { get; set; }

    public void Pump(Game game, Letterbox box)
    {
        while (Sdl.PollEvent(out var next) != 0)
        {
            if (next.Kind is EventKind.MouseMove or EventKind.MouseDown or EventKind.MouseUp)
            {
                // Comes before the handling, so that a press lands on its own spot even if no move
                // preceded it.
                pointer = box.ToScreen(new Vector2(next.X, next.Y));
            }

            Handle(game, ref next);
        }
    }

    private static EditKey? ToEditKey(KeyCode key) => key switch
    {
        KeyCode.Backspace => EditKey.Backspace,
        KeyCode.Delete => EditKey.Delete,
        KeyCode.Left => EditKey.Left,
        KeyCode.Right => EditKey.Right,
        KeyCode.Home => EditKey.Home,
        KeyCode.End => EditKey.End,
        KeyCode.Return or KeyCode.KeypadEnter => EditKey.Enter,
        KeyCode.Tab => EditKey.Tab,
        _ => null,
    };

    private void Handle(Game game, ref SdlEvent next)
    {
        switch (next.Kind)
        {
            case EventKind.Quit:
                WantsToQuit = true;
                break;
            case EventKind.Window when next.Change == WindowChange.Exposed:
                WasExposed = true;
                break;
            // Matches only a change away from the remembered focus: while it is held, another gain
            // fits no case, so the game is not told twice.
            case EventKind.Window when next.Change == (hasFocus ? WindowChange.FocusLost : WindowChange.FocusGained):
                hasFocus = !hasFocus;
                game.SetFocus(hasFocus);
                break;
            case EventKind.MouseMove:
                game.Pointer.Move(pointer);
                break;
            case EventKind.MouseDown when next.Button == MouseButton.Left:
                game.Pointer.IsTouch = next.IsTouch;
                game.Pointer.Press(pointer);
                break;
            case EventKind.MouseUp when next.Button == MouseButton.Left:
                game.Pointer.Release(pointer);
                break;
            case EventKind.Wheel:
                game.Pointer.Wheel(pointer, next.Notches);
                break;
            case EventKind.Text:
                game.Keyboard.Type(next.ReadText());
                break;
            // A key without an editing meaning maps to null and is dropped here; typed characters
            // come as text events instead.
            case EventKind.KeyDown when ToEditKey(next.Key) is { } key:
                game.Keyboard.Press(key);
                break;
        }
    }
}
