namespace Quillora.Client.Data;

/// <summary>The step that ends at a resonance: the experience gathered within it, and the total at its end.</summary>
public readonly record struct ResonanceExpRange(int exp, int cumulativeExp);
