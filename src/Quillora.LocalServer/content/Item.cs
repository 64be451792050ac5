namespace Quillora.LocalServer;

/// <summary>An item of the catalogue. An id stands for one element and one rarity.</summary>
public sealed record Item(
    string Id, ItemType Type = ItemType.Currency, string Name = "", string Description = "", int SellingPrice = 0)
{
    public const string Gold = "item_gold";
    public const string Gems = "item_doredoz_gems";

    public ItemProperties Properties { get; init; } = new();
}
