/*
 * Holds the table of gem packs, keyed by common id, and ties each to its ids at the two stores and
 * to the catalogue entry that sells it. ShopItemDataRepository calls UpdateShopItemId after
 * reading its records; while a pack's shopItemData is null, SendPurchaseToServer fails for it.
 */
namespace Quillora.Client.Shop;

// The five gem packs.
public sealed partial class Purchaser
{
    public const string bagOfDoredozGemsId = "bag_of_doredoz_gems";
    public const string chestOfDoredozGemsId = "chest_of_doredoz_gems";
    public const string handfulOfDoredozGemsId = "handful_of_doredoz_gems";
    public const string pileOfDoredozGemsId = "pile_of_doredoz_gems";
    public const string sackOfDoredozGemsId = "sack_of_doredoz_gems";

    private const string GooglePlayPrefix = "com.pellwick.quillora.";
    private const string ApplePrefix = "com.pellwick.quillora.ios_";

    private readonly OrderedDictionary<string, PurchaseItemInformation> purchaseItemLookUpTable = new(
    [
        Pack(bagOfDoredozGemsId, "Bag Of Doredoz Gems"),
        Pack(chestOfDoredozGemsId, "Chest Of Doredoz Gems"),
        Pack(handfulOfDoredozGemsId, "Handful Of Doredoz Gems"),
        Pack(pileOfDoredozGemsId, "Pile Of Doredoz Gems"),
        Pack(sackOfDoredozGemsId, "Sack Of Doredoz Gems"),
    ]);

    /// <summary>Links each pack to the catalogue entry that sells it.</summary>
    public void UpdateShopItemId()
    {
        foreach (var pack in purchaseItemLookUpTable.Values)
        {
            // A pack without an entry gets null, which also clears an earlier link. The match is
            // on the entry's name: "shop_name_bag_of_doredoz_gems" yields "bag_of_doredoz_gems".
            pack.shopItemData = Hub.shopItemDataRepository.FindDataWithProductId(pack.commonId);
        }
    }

    /// <summary>
    /// Both store ids are the common id behind a prefix, so changing a common id changes them too,
    /// along with the table key and the catalogue match.
    /// </summary>
    private static KeyValuePair<string, PurchaseItemInformation> Pack(string commonId, string description) =>
        new(commonId, new PurchaseItemInformation(commonId, GooglePlayPrefix + commonId, ApplePrefix + commonId, description));

    /// <summary>A pack's ids and its catalogue entry.</summary>
    public sealed record PurchaseItemInformation(string commonId, string googlePlayId, string appleId, string description)
    {
        public ShopItemData? shopItemData;

        internal StoreListing Listing => new(commonId, StoreListing.Consumable, new Dictionary<string, string>
        {
            [StoreListing.AppleAppStore] = appleId,
            [StoreListing.GooglePlay] = googlePlayId,
        });
    }
}
