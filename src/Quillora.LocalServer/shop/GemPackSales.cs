/*
 * Redeems a store purchase by matching the offer, verifying the receipt, recording the transaction
 * and then giving the goods. Run it inside PlayerStore.Edit, so that the receipt row and the goods
 * are committed or undone together.
 */
namespace Quillora.LocalServer;

/// <summary>Delivers gem packs against receipts of the stand-in store, each transaction once across all accounts.</summary>
internal sealed class GemPackSales(Database database, StandInSigner signer)
{
    private const string NamePrefix = "shop_name_";

    public void Redeem(Player player, Form form)
    {
        var offerId = form.Text("shop_item_id");
        var productId = form.Text("product_id");
        var transactionId = form.Text("transaction_id");
        var pack = player.Content.Shop.FirstOrDefault(
            offer => offer.Id == offerId && offer.Type == ShopOffer.GemPackType && offer.Name == NamePrefix + productId);
        if (pack is null || !signer.VerifyReceipt(form.Text("receipt"), productId, transactionId))
        {
            throw new Refusal(ErrorCode.ReceiptInvalid);
        }

        // The transaction id is the primary key, so a repeat from any account is ignored and
        // changes 0 rows.
        var added = database.Execute(
            "INSERT OR IGNORE INTO receipts (transaction_id, account_id) VALUES ($1, $2)", transactionId, player.Id);
        Refusal.Unless(added == 1, ErrorCode.ReceiptUsed);
        player.Give(pack.PackageItems);
    }
}
