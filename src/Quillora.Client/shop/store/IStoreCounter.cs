namespace Quillora.Client.Shop;

/// <summary>The operations of a store that is ready.</summary>
public interface IStoreCounter
{
    StoreProduct? FindProduct(string? id);

    /// <summary>Opens the store's own dialogue. The outcome reaches the observer later.</summary>
    void Buy(StoreProduct product);

    /// <summary>Closes the product's pending purchase, so that it is not delivered again.</summary>
    void Confirm(StoreProduct product);
}
