namespace Quillora.LocalServer;

/// <summary>One thing that a level pays at one difficulty: gold, gems, an item or a rune.</summary>
public sealed record MapReward(
    string Id, string ItemId, int Quantity, int LevelId = 0, int Difficulty = 0, int Type = 0, int Rarity = 0)
{
    public const int CurrencyType = 0;

    /// <summary>Not the item type of a rune, which is 6.</summary>
    public const int RuneType = 7;

    public ItemProperties? ItemProperties { get; init; }
}
