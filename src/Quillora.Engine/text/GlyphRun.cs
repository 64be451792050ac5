using System.Runtime.InteropServices;

namespace Quillora.Engine;

/// <summary>A text set and ready to draw: first every shadow, then every outline, then the letters.</summary>
public sealed class GlyphRun
{
    internal GlyphRun(Font font) => Font = font;

    public Font Font { get; internal set => Change(ref field, value); }

    /// <summary>The em in canvas units, after any shrinking.</summary>
    public float Size { get; internal set => Change(ref field, value); }

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(Items);

    public Color OutlineColor { get; internal set => Change(ref field, value); }

    /// <summary>Canvas units outside the letter's edge; 0 for none.</summary>
    public float OutlineWidth { get; internal set => Change(ref field, value); }

    /// <summary>The shadow is the outlined letter in one colour; clear for none.</summary>
    public Color ShadowColor { get; internal set => Change(ref field, value); }

    public Vector2 ShadowOffset { get; internal set => Change(ref field, value); }

    /// <summary>The room that the lines take.</summary>
    public Rect Bounds { get; internal set => Change(ref field, value); }

    /// <summary>
    /// Counts the changes. A text is set anew in the same run, so a draw list keeps this to tell that a run it shows has
    /// changed since.
    /// </summary>
    public int Revision { get; private set; }

    internal List<Glyph> Items { get; } = [];

    /// <summary>Empties the run, to be filled with other glyphs.</summary>
    internal void ClearGlyphs()
    {
        Items.Clear();
        Revision++;
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Revision++;
        }
    }
}
