using System.Diagnostics.CodeAnalysis;

namespace Quillora.Engine;

/// <summary>A text in its node's rectangle. It wraps, then shrinks, and reads &lt;color=#rrggbbaa&gt; markup.</summary>
public sealed class Text : Graphic
{
    private Typesetter.Request lastRequest;
    private GlyphRun? run;
    private bool fits = true;
    private TextFitter? fitter;

    /// <summary>Null reads as empty.</summary>
    [AllowNull]
    public string Value
    {
        get;
        set
        {
            field = value ?? "";
            fitter?.Invalidate();
        }
    } = "";

    /// <summary>A name given to <see cref="Fonts.Set"/>.</summary>
    public required string FontName { get; set; }

    public float FontSize { get; set; } = 32;

    /// <summary>How far a long text may shrink.</summary>
    public float MinFontSize { get; set; } = 20;

    public Vector2 Alignment { get; set; } = Anchor.Center;

    public bool Wraps { get; set; } = true;

    /// <summary>
    /// For a text from outside that may be of any length: what does not fit even at the smallest size is cut, and an
    /// ellipsis ends what is shown.
    /// </summary>
    public bool Cuts { get; set; }

    /// <summary>Off for what a player typed.</summary>
    public bool HasMarkup { get; set; } = true;

    public bool HasOutline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>As a fraction of the font size.</summary>
    public float OutlineWidth { get; set; } = 0.1f;

    public bool HasShadow { get; set; }

    public Color ShadowColor { get; set; } = Color.Black.WithAlpha(0.5f);

    /// <summary>Whether the text leaves its rectangle even at its smallest size.</summary>
    public bool Overflows => Typeset() is not null && !fits;

    /// <summary>The room that the lines take, in the node's coordinates.</summary>
    public Rect Bounds => Typeset()?.Bounds ?? default;

    /// <summary>Makes the node as high as the wrapped text, for a column or a scroll view.</summary>
    public Text FitHeight() => Fit(Axis.Vertical);

    /// <summary>Makes the node as wide as the text's one line, for a row.</summary>
    public Text FitWidth() => Fit(Axis.Horizontal);

    internal override void Draw(DrawList list, in DrawState state)
    {
        if (Value.Length > 0 && Typeset() is { } glyphs)
        {
            glyphs.OutlineColor = OutlineColor;
            glyphs.OutlineWidth = HasOutline ? OutlineWidth * glyphs.Size : 0;
            glyphs.ShadowColor = HasShadow ? ShadowColor : Color.Clear;
            glyphs.ShadowOffset = new Vector2(0, -0.08f * glyphs.Size);
            list.Add(state, glyphs, Alpha);
        }
    }

    private Text Fit(Axis axis)
    {
        fitter = Node.Add(new TextFitter(this, axis));
        return this;
    }

    private GlyphRun? Typeset()
    {
        if (Fonts.Get(FontName) is not { } font)
        {
            return null;
        }

        var growsWide = fitter?.Axis == Axis.Horizontal;
        var minSize = fitter is null ? Math.Min(MinFontSize, FontSize) : FontSize;
        var request = new Typesetter.Request(
            Value, font, FontSize, minSize, Color.WithAlpha(1), Node.LocalRect, Alignment, Wraps && !growsWide, fitter is null, HasMarkup,
            Cuts);
        if (run is null || request != lastRequest)
        {
            run ??= new GlyphRun(font);
            fits = Node.Game.Shared<Typesetter>().Set(request, run);
            lastRequest = request;
        }

        return run;
    }

    private sealed class TextFitter(Text text, Axis axis) : Layout
    {
        public Axis Axis => axis;

        private protected override void Arrange() => Node.Size = Node.Size.WithElement((int)axis, text.Bounds.Size[(int)axis]);
    }
}
