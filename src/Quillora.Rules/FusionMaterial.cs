namespace Quillora.Rules;

/// <summary>A monster given up in a fusion, and how it compares with the monster that is enhanced.</summary>
public readonly record struct FusionMaterial(int Level, int ResonanceExp, bool SameElement, bool SameSpecies);
