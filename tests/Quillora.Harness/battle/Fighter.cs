namespace Quillora.Harness;

/// <summary>A monster of either side in an arranged battle.</summary>
public sealed record Fighter(string Species, int Level = 10, int Resonance = 1);
