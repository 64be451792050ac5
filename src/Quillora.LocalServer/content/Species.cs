namespace Quillora.LocalServer;

/// <summary>What the server needs of a monster species.</summary>
public sealed record Species(string Id, int MaxLevel, int MaxResonance, int Element = Elements.Water);
