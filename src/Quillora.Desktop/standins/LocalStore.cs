/*
 * Sells products through a dialog and keeps each unconfirmed purchase in a pending store, as a
 * product id with its transaction id. A purchase is written there first, then delivered to the
 * observer, and removed once the observer answers that it is complete or confirms it later. What
 * remains is delivered again by the next set-up, restore or attempt to buy the same product.
 * Receipts are not stored: each lookup signs one anew from the pending entry.
 */
using Quillora.Client.Frame;
using Quillora.Client.Shop;
using Quillora.LocalServer;

namespace Quillora.Desktop;

/// <summary>Stands in for the device's store. It charges nothing, and signs its receipts with this installation's key.</summary>
internal sealed class LocalStore(string dataFolder, StandInSigner signer) : IStore
{
    public StorePlatform Platform => StorePlatform.Android;

    public void SetUp(IReadOnlyList<StoreListing> listings, IStoreObserver observer)
    {
        var counter = new Counter(listings, observer, FileStore.OpenPendingPurchases(dataFolder, Game.Current.Device.Log), signer);
        // The observer gets the counter before any old purchase is delivered to it, so it can
        // already look up and confirm products while it processes them.
        observer.OnInitialized(counter, counter);
        counter.DeliverPending();
    }

    /// <param name="pending">The transaction id of each product whose purchase has not been confirmed.</param>
    private sealed class Counter(
        IReadOnlyList<StoreListing> listings, IStoreObserver observer, IKeyValueStore pending, StandInSigner signer)
        : IStoreCounter, IStoreExtras
    {
        private static readonly IReadOnlyDictionary<string, string> Prices = new Dictionary<string, string>
        {
            [Purchaser.handfulOfDoredozGemsId] = "$0.99",
            [Purchaser.pileOfDoredozGemsId] = "$2.99",
            [Purchaser.bagOfDoredozGemsId] = "$4.99",
            [Purchaser.sackOfDoredozGemsId] = "$9.99",
            [Purchaser.chestOfDoredozGemsId] = "$19.99",
        };

        public StoreProduct? FindProduct(string? id)
        {
            // A product needs both a listing and a price here; with either missing, or a null id,
            // it counts as unknown.
            if (listings.FirstOrDefault(listing => listing.Id == id) is not { } listed || !Prices.TryGetValue(listed.Id, out var price))
            {
                return null;
            }

            var transactionId = pending.Get(listed.Id);
            return new StoreProduct(listed.Id, listed.StoreIds[StoreListing.GooglePlay], price)
            {
                Title = Services.Localize("shop_name_" + listed.Id),
                TransactionId = transactionId ?? "",
                Receipt = transactionId is null ? null : signer.IssueReceipt(listed.Id, transactionId),
            };
        }

        // A product that is paid for but not confirmed is delivered again, not sold twice.
        public void Buy(StoreProduct product)
        {
            if (product.Receipt is not null)
            {
                Deliver(product.Id);
                return;
            }

            var question = Services.Localize("stand_in_store_message", product.Title, product.PriceText);
            StandInDialog.Ask("stand_in_store_title", question, confirmed =>
            {
                if (confirmed)
                {
                    // Stored before delivery, because Deliver looks the product up again and finds
                    // a receipt only through this entry. It also keeps the purchase if delivery is
                    // not completed.
                    pending.Set(product.Id, Guid.NewGuid().ToString("N"));
                    Deliver(product.Id);
                }
                else
                {
                    observer.OnPurchaseFailed(product, "cancelled");
                }
            });
        }

        public void Confirm(StoreProduct product)
        {
            // Only the purchase that the product was looked up with is removed. If the entry now
            // holds another transaction id, or there is none, nothing is deleted.
            if (pending.Get(product.Id) == product.TransactionId)
            {
                pending.Delete(product.Id);
            }
        }

        public void Restore(Action<bool> finished)
        {
            DeliverPending();
            finished(true);
        }

        public void DeliverPending()
        {
            foreach (var listing in listings)
            {
                Deliver(listing.Id);
            }
        }

        private void Deliver(string id)
        {
            // A product with nothing pending has no receipt and is skipped, which lets
            // DeliverPending pass every listing. Any answer but Complete leaves the entry for a
            // later delivery.
            if (FindProduct(id) is { Receipt: not null } paid && observer.ProcessPurchase(paid) == PurchaseAnswer.Complete)
            {
                Confirm(paid);
            }
        }
    }
}
