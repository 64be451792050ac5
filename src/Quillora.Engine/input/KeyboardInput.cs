namespace Quillora.Engine;

/// <summary>Hands typing to the text input that has the focus.</summary>
public sealed class KeyboardInput
{
    private readonly Queue<Action<TextInput>> queue = new();

    public TextInput? Focus
    {
        get => field is { IsRunning: true, Interactable: true } ? field : null;
        set;
    }

    public void Type(string text) => queue.Enqueue(input => input.Insert(text));

    public void Press(EditKey key) => queue.Enqueue(input => input.Edit(key));

    internal void Dispatch()
    {
        while (queue.TryDequeue(out var stroke))
        {
            if (Focus is { } input)
            {
                Log.Guard(stroke, input);
            }
        }
    }
}
