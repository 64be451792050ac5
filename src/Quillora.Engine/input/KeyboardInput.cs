namespace Quillora.Engine;

/// <summary>Hands typing to the text input that has the focus, unless something covers it.</summary>
public sealed class KeyboardInput
{
    private readonly Queue<Action<TextInput>> queue = new();
    private string typedSinceFrame = "";
    private string typedInFrame = "";
    private TextInput? focus;

    public TextInput? Focus
    {
        get => focus is { IsRunning: true, Interactable: true } ? focus : null;
        set => focus = value;
    }

    public void Type(string text)
    {
        typedSinceFrame += text;
        queue.Enqueue(input => input.Insert(text));
    }

    /// <summary>Whether a character's key went down in this frame, in either letter case.</summary>
    public bool WasTyped(char character) => typedInFrame.Contains(character, StringComparison.OrdinalIgnoreCase);

    public void Press(EditKey key) => queue.Enqueue(input => input.Edit(key));

    internal void Dispatch()
    {
        (typedInFrame, typedSinceFrame) = (typedSinceFrame, "");

        // An input whose Enter has just left a scene would otherwise keep that scene's whole tree until the next press.
        if (focus is { IsDestroyed: true })
        {
            focus = null;
        }

        while (queue.TryDequeue(out var stroke))
        {
            if (Focus is { } input && !IsCovered(input.Node))
            {
                Log.Guard(stroke, input);
            }
        }
    }

    private static bool IsCovered(Node input) =>
        PointerInput.HitTest(input.ToWorld(input.LocalRect.Center)) is { } front && !front.IsWithin(input);
}
