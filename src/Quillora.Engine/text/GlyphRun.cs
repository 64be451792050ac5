using System.Runtime.InteropServices;

namespace Quillora.Engine;

/// <summary>A text set and ready to draw: first every shadow, then every outline, then the letters.</summary>
public sealed class GlyphRun
{
    internal GlyphRun(Font font) => Font = font;

    public Font Font { get; internal set; }

    /// <summary>The em in canvas units, after any shrinking.</summary>
    public float Size { get; internal set; }

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(Items);

    public Color OutlineColor { get; internal set; }

    /// <summary>Canvas units outside the letter's edge; 0 for none.</summary>
    public float OutlineWidth { get; internal set; }

    /// <summary>The shadow is the outlined letter in one colour; clear for none.</summary>
    public Color ShadowColor { get; internal set; }

    public Vector2 ShadowOffset { get; internal set; }

    /// <summary>The room that the lines take.</summary>
    public Rect Bounds { get; internal set; }

    internal List<Glyph> Items { get; } = [];
}
