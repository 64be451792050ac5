/*
 * Gets the reports of the store it was passed to in IStore.SetUp: readiness or failure, and
 * purchases.
 */
namespace Quillora.Client.Shop;

/// <summary>Receives the store's reports.</summary>
public interface IStoreObserver
{
    void OnInitializeFailed(string reason);

    PurchaseAnswer ProcessPurchase(StoreProduct purchase);

    void OnPurchaseFailed(StoreProduct product, string reason);

    void OnInitialized(IStoreCounter controller, IStoreExtras extensions);
}
