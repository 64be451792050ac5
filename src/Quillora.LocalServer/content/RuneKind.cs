namespace Quillora.LocalServer;

/// <summary>A kind of rune, whose value grows evenly from its lowest level to its highest.</summary>
public sealed record RuneKind(string Id, int Rarity, int Modifier, int MinLevel, int MaxLevel, int MinValue, int MaxValue)
{
    public int ValueAt(int level) => MinValue + (MaxValue - MinValue) * (level - MinLevel) / Math.Max(1, MaxLevel - MinLevel);
}
