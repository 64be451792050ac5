namespace Quillora.Harness;

/// <summary>Something that asks for a tap: a pointer step, the dialogue or the new-monster panel, by its node's name.</summary>
public sealed record Cue(string Name, Vector2 Point);
