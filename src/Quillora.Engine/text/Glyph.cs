namespace Quillora.Engine;

/// <summary>One letter: the start of its baseline in the text node's coordinates, and its colour.</summary>
public readonly record struct Glyph(int CodePoint, Vector2 Origin, Color Color)
{
    /// <summary>The code point, past the last of Unicode, of a box that stands for a letter the font lacks.</summary>
    public const int Box = 0x110000;
}
