namespace Quillora.Client.Shop;

/// <summary>A product as the store knows it. While a purchase of it is pending it has a receipt and a transaction id.</summary>
public sealed record StoreProduct(string Id, string StoreId, string PriceText)
{
    public string Title { get; init; } = "";
    public bool IsAvailable { get; init; } = true;
    public string? Receipt { get; init; }
    public string TransactionId { get; init; } = "";
}
