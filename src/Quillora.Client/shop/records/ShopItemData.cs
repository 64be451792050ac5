using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Quillora.Client.Shop;

/// <summary>Something that the shop sells.</summary>
public sealed partial class ShopItemData : IBaseDataItem
{
    public string id = "";

    /// <summary>The string id of the name: "shop_name_" and the product id.</summary>
    public string name = "";
    public string description = "";

    // Prices; 0 where the entry is not priced in that currency.
    public int gold;
    public int gem;
    public int discount;

    /// <summary>The tab that lists the entry.</summary>
    public string type = "";
    public string startDate = "";
    public string expiryDate = "";
    public string duration = "";
    public string icon = "";
    public PackageItemData[] packageItems = [];

    [JsonIgnore] public long startDateSeconds;
    [JsonIgnore] public long expiryDateSeconds;
    [JsonIgnore] public long durationSeconds;

    // Looked up on use, because the catalogue outlives a change of language.
    [JsonIgnore] public string nameText => RecordText.Resolve(name);
    [JsonIgnore] public string descriptionText => RecordText.Resolve(description);

    /// <summary>The first package line; an empty one with quantity 0 when the entry has none.</summary>
    public PackageItemData FirstPackageItem => packageItems.FirstOrDefault() ?? new PackageItemData();

    public static ShopItemData CreateFromJSON(string jsonString)
    {
        var entry = JsonMapper.Parse<ShopItemData>(jsonString);
        entry.startDateSeconds = RecordText.ToSeconds(entry.startDate);
        entry.expiryDateSeconds = RecordText.ToSeconds(entry.expiryDate);
        entry.durationSeconds = RecordText.ToSeconds(entry.duration);
        return entry;
    }

    public string GetUniqueKey() => id;

    /// <summary>The id that links the entry to a store product; null when its name carries none.</summary>
    public string? GetProductId() =>
        ProductIdPattern().Match(name) is { Success: true } match ? match.Groups["productID"].Value : null;

    [GeneratedRegex("^shop_name_(?<productID>[a-z_]*)")]
    private static partial Regex ProductIdPattern();
}
