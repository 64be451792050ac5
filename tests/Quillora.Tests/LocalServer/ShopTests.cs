/*
 * Buys through the server's shop paths and compares the replies with the stored account before and
 * after. Ordinary offers are checked against the prices and lines that the shop itself lists, so
 * the tests follow the content instead of repeating it. Gem packs go by signed receipts instead,
 * and the energy refill is tested against the manual clock and the configured cost.
 */
using Quillora.LocalServer;

namespace Quillora.Tests.LocalServer;

/// <summary>Purchases for gold and gems, store receipts and the energy refill.</summary>
public sealed class ShopTests : ServerTest
{
    [Fact]
    public async Task EveryOfferCostsItsListedPricesAndDeliversItsLines()
    {
        var guest = await NewGuest(player => player.Give([new(Item.Gold, 100_000), new(Item.Gems, 10_000)]));

        // Gem packs are left out because they need a receipt, which the next test covers.
        foreach (var offer in (await guest.List("/shop/data", "shopData")).Where(offer => offer.Text("type") != "gems"))
        {
            // Read anew for each offer, since the same guest pays for them all and keeps what the
            // earlier ones delivered.
            var before = guest.Player;
            var reply = await guest.Succeed("/shop/purchase", ("shop_item_id", offer.Text("id")));

            var after = guest.Player;
            // New monsters are expected at the end of the list, so skipping the old count leaves
            // those just drawn.
            var drawn = after.Record.Monsters.Skip(before.Record.Monsters.Count).Select(monster => $"{monster.Id}").ToList();
            Assert.Equal(before.Record.Coins - offer.Number("gold"), reply.Number("coins"));
            Assert.Equal(before.Record.Gems - offer.Number("gem"), reply.Number("gems"));
            // These offers turn into monsters at once: the reply names them in order, and the
            // stock of items must stay as it was.
            if (offer.Text("type") == "insta-eggs")
            {
                Assert.Equal(offer.Number("packageItems.0.quantity"), drawn.Count);
                Assert.Equal(drawn, reply.Rows("rewards").Select(reward => reward.Text("id")));
                Assert.Equal(before.Record.Items, after.Record.Items);
            }
            else
            {
                Assert.False(reply.AsObject().ContainsKey("rewards"));
                Assert.All(offer.Rows("packageItems"), line => Assert.Equal(
                    before.QuantityOf(line.Text("itemId")) + line.Number("quantity"), after.QuantityOf(line.Text("itemId"))));
            }
        }
    }

    [Fact]
    public async Task AReceiptBuysOnlyItsOwnPackAndOnlyForOneAccount()
    {
        const string small = "handful_of_doredoz_gems";
        const string large = "chest_of_doredoz_gems";
        var guest = await NewGuest();
        var receipt = Server.Signer.IssueReceipt(small, "t1");
        // The total expected after one purchase, worked out before any attempt so that a refused
        // one that still paid would show.
        var gems = guest.Record.Gems + Server.Content.Shop.Single(offer => offer.Id == small).PackageItems[0].Quantity;

        // The receipt is bound to the small pack and to t1. The refusals vary the product, the
        // offer and the transaction in turn, and come before the valid purchase to show that a
        // failed attempt does not use the receipt up. The last line then tries the spent receipt
        // from a second account, which gets a different error code.
        Assert.Equal(2, await guest.Fail("/shop/purchase", Fields(large, large, "t1")));
        Assert.Equal(2, await guest.Fail("/shop/purchase", Fields(large, small, "t1")));
        Assert.Equal(2, await guest.Fail("/shop/purchase", Fields(small, small, "t2")));
        Assert.Equal(gems, (await guest.Succeed("/shop/purchase", Fields(small, small, "t1"))).Number("gems"));
        Assert.Equal(1, await (await NewGuest()).Fail("/shop/purchase", Fields(small, small, "t1")));

        (string, object)[] Fields(string offerId, string productId, string transactionId) =>
            [("shop_item_id", offerId), ("product_id", productId), ("receipt", receipt), ("transaction_id", transactionId)];
    }

    [Fact]
    public async Task EnergyComesBackWithTimeOrAllAtOnceForGems()
    {
        var guest = await NewGuest(player => player.SetEnergy(0));
        var config = Server.Content.Config;
        var gems = guest.Record.Gems;
        // One second beyond the third interval, which must still give three units and not four.
        Wait(3 * config.Energy.RecoverySeconds + 1);
        Assert.Equal(3, guest.Player.Energy);

        Assert.Equal(config.Energy.MaxEnergy, (await guest.Succeed("/shop/buy/energy")).Number("energy"));

        Assert.Equal(1, await guest.Fail("/shop/buy/energy"));
        // The price covers a full bar although three units had already returned. Reading the gems
        // after the refused second refill also proves that the refusal cost nothing.
        Assert.Equal(gems - config.Settings["ENERGY_COST"] * config.Settings["MAX_ENERGY"], guest.Record.Gems);
    }
}
