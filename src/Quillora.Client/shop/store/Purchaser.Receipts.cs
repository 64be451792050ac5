namespace Quillora.Client.Shop;

// Redeeming a receipt at the game server.
public sealed partial class Purchaser
{
    private const int DuplicateReceipt = 1;
    private const int InvalidReceipt = 2;

    /// <summary>A pack that the catalogue lacks cannot be named to the server; its purchase stays pending.</summary>
    public void SendPurchaseToServer(string productID)
    {
        Log.Info("Sending Purchase to Server");
        if (purchaseItemLookUpTable.GetValueOrDefault(productID)?.shopItemData is not { } entry
            || controller?.FindProduct(productID) is not { } product)
        {
            Fail($"SendPurchaseToServer: FAIL. Not on sale: '{productID}'");
            return;
        }

        var fields = ReceiptFields(entry, product);
        App.PostWithDelegate(GameController.ApiUriShopPurchase, fields, reply => WaitForServer(product, entry, reply));
    }

    /// <summary>The OK of the result prompts, which only closes them.</summary>
    public void ReturnToShop()
    {
    }

    private static Dictionary<string, string> ReceiptFields(ShopItemData entry, StoreProduct product)
    {
        var fields = new Dictionary<string, string>
        {
            [GameController.KeyShopItemID] = entry.id,
            [GameController.KeyProductID] = product.Id,
            [GameController.KeyReceipt] = product.Receipt ?? "null",
        };

        // The server expects both members as JSON text, quotes included.
        var receipt = Json.Parse(product.Receipt);
        if (receipt.Has("Store"))
        {
            fields[GameController.KeyPayload] = receipt.Member("Payload")?.Write() ?? "";
        }

        fields[GameController.KeyStore] = receipt.Member("Store")?.Write() ?? "";
        fields[GameController.KeyTransactionID] = product.TransactionId;
        return fields;
    }

    private static string RefusalMessage(int code) => code switch
    {
        DuplicateReceipt => Localize("purchaser_error_duplicates"),
        InvalidReceipt => Localize("purchaser_error_invalid_receipt"),
        ErrorManager.DiskFull => Localize("error_1002"),
        _ => Localize("purchaser_error_general", code),
    };

    private void WaitForServer(StoreProduct product, ShopItemData entry, JsonNode? response)
    {
        // Without a verdict the purchase stays pending, and the store delivers it again at the next start.
        if (response.Has(HttpResponseKeys.Success))
        {
            controller?.Confirm(product);
        }

        if (response.Int(HttpResponseKeys.Success) < 1)
        {
            Prompt.Choice(response is null ? Localize("purchaser_error_no_reply") : RefusalMessage(response.ErrorCode()), ReturnToShop);
            failureCallback?.Invoke();
            return;
        }

        if (response.Succeeded())
        {
            Prompt.Choice(Localize("purchaser_successful", product.Title.Length > 0 ? product.Title : entry.nameText), ReturnToShop);
            GameManager.player?.ApplyTotals(response);
            if (GameController.currentResourcePanel.Exists())
            {
                GameController.currentResourcePanel.Refresh();
            }
        }

        successCallback?.Invoke();
    }
}
