namespace Quillora.Desktop;

/// <summary>One rasterised form of a letter. Em, outline and the shift to the right are in pixels.</summary>
internal readonly record struct GlyphKey(Font Font, int CodePoint, float Em, float Outline, float Shift);
