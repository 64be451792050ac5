/*
 * Connects to the device's store and drives a purchase from the tap to the server. Init asks the
 * store to set up the packs in purchaseItemLookUpTable, and the store answers through
 * OnInitialized or OnInitializeFailed. PurchaseProductID stores the caller's callbacks and starts
 * the purchase; the store later calls ProcessPurchase, which hands a known product to
 * SendPurchaseToServer, or OnPurchaseFailed. Failures of a purchase meet in Fail, which runs the
 * stored failureCallback.
 */
namespace Quillora.Client.Shop;

/// <summary>Buys gem packs through the device's store and has the game server redeem their receipts.</summary>
public sealed partial class Purchaser : Singleton<Purchaser>, IStoreObserver
{
    /// <summary>True whenever the store is not ready, also before it has been set up.</summary>
    public bool failedInitialization = true;

    // Both stay set after a purchase.
    public Action? successCallback;
    public Action? failureCallback;

    /// <summary>
    /// Null until the store calls OnInitialized, which sets this and extensions together.
    /// </summary>
    private IStoreCounter? controller;
    private IStoreExtras? extensions;

    public void Init()
    {
        // Once the store has answered, another Init does nothing, so calling it repeatedly does
        // not replace a working controller.
        if (!IsInitialized())
        {
            App.Outside.Store.SetUp([.. purchaseItemLookUpTable.Values.Select(pack => pack.Listing)], this);
        }
    }

    public bool IsInitialized() => controller is not null && extensions is not null;

    /// <summary>Null while the store is unavailable, or when it does not list the product.</summary>
    public StoreProduct? FindProduct(string? productId) => failedInitialization ? null : controller?.FindProduct(productId);

    /// <summary>
    /// The callbacks must be stored before the purchase starts, because BuyProductID can fail at
    /// once and Fail reads the stored failureCallback.
    /// </summary>
    public void PurchaseProductID(string productId, Action? successCallback, Action? failureCallback)
    {
        (this.successCallback, this.failureCallback) = (successCallback, failureCallback);
        BuyProductID(productId);
    }

    public void BuyProductID(string productId)
    {
        try
        {
            // A missing controller and an unavailable product each end in Fail, so the caller
            // hears of them through the same callback as a refusal by the store.
            if (controller is null)
            {
                Fail("BuyProductID FAIL. Not initialized.");
            }
            else if (controller.FindProduct(productId) is { IsAvailable: true } product)
            {
                controller.Buy(product);
            }
            else
            {
                Fail("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            }
        }
        catch (Exception failure)
        {
            // A store is outside code, and may throw anything.
            Fail("BuyProductID: FAIL. Exception during purchase. " + failure.Message);
        }
    }

    public void RestorePurchases()
    {
        var platform = App.Outside.Store.Platform;
        // Restoring reports to the log alone and leaves the purchase callbacks untouched.
        if (extensions is null)
        {
            Log.Info("RestorePurchases FAIL. Not initialized.");
        }
        else if (platform is StorePlatform.IPhone or StorePlatform.Mac)
        {
            Log.Info("RestorePurchases started ...");
            extensions.Restore(result =>
                Log.Info($"RestorePurchases continuing: {result}. If no further messages, no purchases available to restore."));
        }
        else
        {
            Log.Info($"RestorePurchases FAIL. Not supported on this platform. Current = {platform}");
        }
    }

    public void OnInitializeFailed(string reason)
    {
        failedInitialization = true;
        Log.Info("OnInitializeFailed InitializationFailureReason:" + reason);
    }

    public PurchaseAnswer ProcessPurchase(StoreProduct purchase)
    {
        Log.Info("purchaseItemLookUp: " + purchase.Id);
        // An id outside the table is answered with Complete after the failure callback, so the
        // store does not keep the purchase pending.
        if (!purchaseItemLookUpTable.ContainsKey(purchase.Id))
        {
            Fail($"ProcessPurchase: FAIL. Unrecognized product: '{purchase.Id}'");
            return PurchaseAnswer.Complete;
        }

        Log.Info($"ProcessPurchase: PASS. Product: '{purchase.Id}'");
        SendPurchaseToServer(purchase.Id);
        // Pending keeps the purchase open at the store, because the server still has to redeem the
        // receipt when this method returns.
        return PurchaseAnswer.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, string reason) =>
        Fail($"OnPurchaseFailed: FAIL. Product: '{product.StoreId}'. PurchaseFailureReason: {reason}");

    public void OnInitialized(IStoreCounter controller, IStoreExtras extensions)
    {
        failedInitialization = false;
        (this.controller, this.extensions) = (controller, extensions);
    }

    private void Fail(string logLine)
    {
        failureCallback?.Invoke();
        Log.Info(logLine);
    }
}
