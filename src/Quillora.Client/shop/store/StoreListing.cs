namespace Quillora.Client.Shop;

/// <summary>A product that the game asks the store for: its common id, and its id in each store by the store's name.</summary>
public sealed record StoreListing(string Id, string Kind, IReadOnlyDictionary<string, string> StoreIds)
{
    public const string Consumable = "consumable";
    public const string GooglePlay = "GooglePlay";
    public const string AppleAppStore = "AppleAppStore";
}
