namespace Quillora.LocalServer;

/// <summary>How likely each class of species is to hatch, as weights by the species' maximum resonance.</summary>
public sealed record EggOdds(Dictionary<int, Dictionary<int, int>> ByEggRarity, Dictionary<int, int> ShopDraw);
