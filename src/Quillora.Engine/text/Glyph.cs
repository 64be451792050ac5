namespace Quillora.Engine;

/// <summary>One letter: the start of its baseline in the text node's coordinates, and its colour.</summary>
public readonly record struct Glyph(int CodePoint, Vector2 Origin, Color Color);
