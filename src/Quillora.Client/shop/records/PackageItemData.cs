using System.Text.Json.Serialization;

namespace Quillora.Client.Shop;

/// <summary>One line of what a purchase delivers.</summary>
public sealed class PackageItemData : IBaseDataItem
{
    /// <summary>Also the string id of the item's name and the name of its picture.</summary>
    public string itemId = "";
    public int quantity;

    [JsonIgnore] public string nameText => itemId.Length > 0 ? RecordText.Resolve(itemId) : "";

    public static PackageItemData CreateFromJSON(string jsonString) => JsonMapper.Parse<PackageItemData>(jsonString);

    public string GetUniqueKey() => itemId;
}
