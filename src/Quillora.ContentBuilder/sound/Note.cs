namespace Quillora.ContentBuilder;

/// <summary>A tone placed in time and between the speakers (-1 is left, 1 is right).</summary>
public sealed record Note(Tone Tone, double Start, double Volume, double Pan);
