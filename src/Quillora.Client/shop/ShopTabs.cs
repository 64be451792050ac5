namespace Quillora.Client.Shop;

/// <summary>The shop's six tabs, and the type of catalogue entry that each lists.</summary>
public static class ShopTabs
{
    public const int TabSpecial = GameController.ShopItemSpecial;
    public const int TabInstaEggs = GameController.ShopItemInstaEggs;
    public const int TabGems = GameController.ShopItemGems;
    public const int TabBattle = GameController.ShopItemBattle;
    public const int TabSupplement = GameController.ShopItemSupplement;
    public const int TabTome = GameController.ShopItemTome;

    public static readonly IReadOnlyDictionary<int, string> purchaseItemTypeLookUpTable = new OrderedDictionary<int, string>
    {
        [TabSpecial] = GameController.ShopItemTypeSpecial,
        [TabInstaEggs] = GameController.ShopItemTypeInstaEggs,
        [TabGems] = GameController.ShopItemTypeGems,
        [TabBattle] = GameController.ShopItemTypeBattle,
        [TabSupplement] = GameController.ShopItemTypeSupplement,
        [TabTome] = GameController.ShopItemTypeTome,
    };

    /// <summary>Whether entries of a type are paid for with gold and gems, not through the store.</summary>
    public static bool IsSoldForCurrency(string type) =>
        type != GameController.ShopItemTypeGems && purchaseItemTypeLookUpTable.Values.Contains(type);
}
