using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quillora.Engine;

/// <summary>A line that the player types in. It edits by whole letters, however many code units they take.</summary>
public sealed class TextInput : Control
{
    private const double BlinkSeconds = 1;

    private readonly List<string> letters = [];
    private int caret;
    private double lastEditTime;

    /// <summary>Left-aligned and not wrapping.</summary>
    public required Text Display { get; init; }

    /// <summary>Shown while the input is empty.</summary>
    public required Text Placeholder { get; init; }

    /// <summary>A child of the display's node, pinned to its left.</summary>
    public required Node Caret { get; init; }

    public bool IsMasked { get; init; }

    public int MaxLength { get; init; } = 64;

    [AllowNull]
    public string Value
    {
        get => string.Concat(letters);
        set
        {
            letters.Clear();
            caret = 0;
            Insert(value ?? "");
        }
    }

    public bool HasFocus => Game.Current.Keyboard.Focus == this;

    public Listeners<string> OnValueChanged { get; } = new();

    /// <summary>Raised by the Enter key.</summary>
    public Listeners OnSubmit { get; } = new();

    public void Focus() => Game.Current.Keyboard.Focus = this;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        var x = Display.Node.ToLocal(pointer.Position).X - Display.Node.LocalRect.X;
        caret = Enumerable.Range(0, letters.Count + 1).Where(EndsALetter).MinBy(count => Math.Abs(WidthOf(count) - x));
        Present();
    }

    internal void Insert(string text)
    {
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (letters.Count < MaxLength && elements.MoveNext())
        {
            if (!char.IsControl(elements.GetTextElement()[0]))
            {
                letters.Insert(caret++, elements.GetTextElement());
            }
        }

        Present();
        OnValueChanged.Invoke(Value);
    }

    internal void Edit(EditKey key)
    {
        switch (key)
        {
            case EditKey.Backspace when caret > 0:
                var start = Next(-1);
                Erase(start, caret);
                caret = start;
                break;
            case EditKey.Delete when caret < letters.Count:
                Erase(caret, Next(1));
                break;
            case EditKey.Left or EditKey.Right:
                caret = Next(key == EditKey.Left ? -1 : 1);
                break;
            case EditKey.Home or EditKey.End:
                caret = key == EditKey.Home ? 0 : letters.Count;
                break;
            case EditKey.Enter:
                OnSubmit.Invoke();
                break;
            case EditKey.Tab:
                FocusNext();
                break;
        }

        Present();
    }

    protected override void OnUpdate() => Caret.SetShown(HasFocus && (Time.UnscaledNow - lastEditTime) % BlinkSeconds < BlinkSeconds / 2);

    private void Erase(int from, int to)
    {
        letters.RemoveRange(from, to - from);
        OnValueChanged.Invoke(Value);
    }

    /// <summary>
    /// Where the caret goes by one letter as the player sees it. A keyboard types an emoji sequence one code point at a
    /// time, and its pieces, drawn as one, are edited as one.
    /// </summary>
    private int Next(int direction)
    {
        var to = caret + direction;
        while (to > 0 && to < letters.Count && !EndsALetter(to))
        {
            to += direction;
        }

        return Math.Clamp(to, 0, letters.Count);
    }

    /// <summary>Whether a letter of the text that is shown ends after the first letters.</summary>
    private bool EndsALetter(int count)
    {
        var (shown, end, at) = (Shown(letters.Count), Shown(count).Length, 0);
        while (at < end)
        {
            at += StringInfo.GetNextTextElementLength(shown, at);
        }

        return at == end;
    }

    private void FocusNext()
    {
        var inputs = Game.Current.Roots.SelectMany(root => root.AllInChildren<TextInput>()).ToList();
        inputs[(inputs.IndexOf(this) + 1) % inputs.Count].Focus();
    }

    private string Shown(int count) => IsMasked ? new string('•', count) : string.Concat(letters.Take(count));

    /// <summary>The width of the first letters as the display, which may have shrunk, sets them.</summary>
    private float WidthOf(int count)
    {
        var font = Fonts.Get(Display.FontName);
        var whole = Measure(letters.Count);
        return whole > 0 ? Display.Bounds.Width * Measure(count) / whole : 0;

        float Measure(int length) => font?.Width(Shown(length)) ?? 0;
    }

    private void Present()
    {
        Display.Value = Shown(letters.Count);
        Placeholder.Show(letters.Count == 0);
        Caret.Position = Caret.Position with { X = WidthOf(caret) };
        lastEditTime = Time.UnscaledNow;
    }
}
