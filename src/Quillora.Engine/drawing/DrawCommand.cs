namespace Quillora.Engine;

/// <summary>One thing to draw, in screen pixels from the top left: a textured quad, or else a run of glyphs.</summary>
public readonly record struct DrawCommand
{
    public Rect Clip { get; init; }

    /// <summary>Multiplies the texture or the glyphs' own colours.</summary>
    public Color Color { get; init; }

    public Texture? Texture { get; init; }

    public Quad Corners { get; init; }

    /// <summary>The corners' places in the texture, as fractions from its top left.</summary>
    public Quad Source { get; init; }

    public Blend Blend { get; init; }

    public GlyphRun? Glyphs { get; init; }

    /// <summary>The glyphs' <see cref="GlyphRun.Revision"/> when the command was made, so that equal commands draw alike.</summary>
    public int GlyphsRevision { get; init; }

    /// <summary>From the glyphs' coordinates, whose y points up, to the screen.</summary>
    public Matrix3x2 Transform { get; init; }
}
