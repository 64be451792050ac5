using Quillora.Client.Frame;
using Quillora.Client.Shop;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;
using static Quillora.Tests.Client.Shop.ShopSteps;

namespace Quillora.Tests.Client.Shop;

/// <summary>Buying gem packs in the store and redeeming their receipts.</summary>
public sealed class StorePurchaseTests
{
    private const string Bag = Purchaser.bagOfDoredozGemsId;
    private const string Pile = Purchaser.pileOfDoredozGemsId;
    private const int BagGems = 550;
    private const int PileGems = 250;

    [Fact]
    public void APackIsCancelledAndThenBought()
    {
        using var game = InShop();
        game.Choose("Gems", Bag);
        game.TapAndWait("StandIn/Cancel");
        // Cancelling in the store leaves no receipt, so nothing goes to the server.
        Assert.Empty(game.Network.SentTo(Purchase));

        Assert.Equal(Localize("purchaser_successful", "Bag of Gems"), Pay(game, Bag));
        var fields = Assert.Single(game.Network.SentTo(Purchase)).Fields;
        // SkipWhile drops the fields that come before shop_item_id; the rest must match in this
        // order.
        Assert.Equal(
            ["shop_item_id", "product_id", "receipt", "payload", "store", "transaction_id", "tag"],
            fields.Keys.SkipWhile(key => key != "shop_item_id"));
        // The store name is sent as a quoted JSON string, so the quotation marks belong to the
        // value.
        Assert.Equal("\"GooglePlay\"", fields["store"]);
        game.AssertBalances(Gold, Gems + BagGems);
        game.AssertRestartChangesNothing();
    }

    [Theory]
    [InlineData("unreachable")]
    [InlineData("reply lost")]
    [InlineData("no verdict")]
    public void APurchaseThatIsCutOffIsDeliveredOnceAtTheNextStart(string failure)
    {
        using var game = InShop();
        // The request gets no reply, loses its reply, or is answered without saying whether it
        // succeeded. In none of them may the client add gems yet.
        var reply = failure switch { "unreachable" => Reply.None, "reply lost" => Reply.Lost, _ => Reply.Body("{}") };
        game.Network.ReplaceOnce(Purchase, reply);
        Pay(game, Bag);
        Assert.Equal(Gems, Player.Gems);

        game.RestartIn(SceneList.CITY);
        game.Tap("Prompt/OK");
        game.AssertBalances(Gold, Gems + BagGems);
        game.AssertRestartChangesNothing();
        // One request was cut off and one repeated it after the first restart. The second restart,
        // inside the check above, sent none, so the purchase was settled.
        Assert.Equal(2, game.Network.SentTo(Purchase).Count());
    }

    [Fact]
    public void OfTwoPendingPurchasesOnlyTheAnsweredOneIsConfirmed()
    {
        using var game = InShop();
        foreach (var pack in new[] { Bag, Pile })
        {
            game.Network.ReplaceOnce(Purchase, Reply.None);
            Pay(game, pack);
        }

        // The empty edit lets the real reply through. It is there to use up the first replacement,
        // so that the next one hits the second pending purchase.
        game.Network.ReplaceOnce(Purchase, Reply.Edited(_ => { }));
        game.Network.ReplaceOnce(Purchase, Reply.None);
        game.RestartIn(SceneList.CITY);
        // Only the bag has arrived, 500 + 550 = 1050; the pile follows at the next start and
        // brings 1300.
        Assert.Equal(Gems + BagGems, Player.Gems);

        game.RestartIn(SceneList.CITY);
        game.AssertBalances(Gold, Gems + BagGems + PileGems);
    }

    [Fact]
    public void APurchaseStaysPendingWhileTheCatalogueLacksItsPack()
    {
        using var game = InShop();
        game.Network.ReplaceOnce(Purchase, Reply.None);
        Pay(game, Bag);
        // Without the catalogue the pending receipt cannot be matched to its pack, so this start
        // must keep it and send nothing.
        game.Network.ReplaceOnce("/shop/data", Reply.None);
        game.RestartIn(SceneList.CITY);
        Assert.Single(game.Network.SentTo(Purchase));

        game.RestartIn(SceneList.CITY);
        game.AssertBalances(Gold, Gems + BagGems);
    }

    [Fact]
    public void EveryVerdictEndsThePurchase()
    {
        // Refusals count as verdicts just like a success: each must show its own message and leave
        // nothing pending.
        using var game = InShop();
        (Reply Reply, string Message)[] verdicts =
        [
            (Reply.Error(1), Localize("purchaser_error_duplicates")),
            (Reply.Error(2), Localize("purchaser_error_invalid_receipt")),
            (Reply.Error(77), Localize("purchaser_error_general", 77)),
            (Reply.Error(1002), Localize("error_1002")),
            (Reply.Body("""{"success":1}"""), Localize("purchaser_successful", "Bag of Gems")),
        ];
        foreach (var (reply, message) in verdicts)
        {
            game.Network.ReplaceOnce(Purchase, reply);
            Assert.Equal(message, Pay(game, Bag));
        }

        // The prepared replies stand in for the server's, so it credits nothing, even for the one
        // that reports success.
        game.AssertBalances(Gold, Gems);
        game.AssertRestartChangesNothing();
    }

    [Fact]
    public void ARefusedCatalogueAtSignInLeavesTheStoreUnavailable()
    {
        using var game = InShop();
        game.Network.ReplaceOnce("/shop/data", Reply.Error(0));
        game.RestartIn(SceneList.SHOP);
        game.Tap("Prompt/OK");
        // The pack still has its card, but the store got no products at sign-in, so the card shows
        // no price and buying is declined.
        game.Choose("Gems", Bag);
        Assert.Equal(("N/A", "Not available at the moment."), (game.Card(Bag).inAppPurchaseNumText.Value, game.Prompt));
    }

    [Fact]
    public void AnUnknownProductIsDismissedAndAFailedStoreSellsNothing()
    {
        using var game = GameHarness.InCity();
        var failures = 0;
        Purchaser.Instance.failureCallback = () => failures++;
        var answer = Purchaser.Instance.ProcessPurchase(new StoreProduct("hat", "hat", "$1.00"));
        // Complete takes the unknown product off the store's hands, so it is not delivered again;
        // the failure callback still runs once.
        Assert.Equal((PurchaseAnswer.Complete, 1), (answer, failures));

        Purchaser.Instance.OnInitializeFailed("offline");
        game.Open(SceneList.SHOP);
        game.Choose("Gems", Bag);
        Assert.Equal("Not available at the moment.", game.Prompt);
        Assert.Empty(game.Network.SentTo(Purchase));
    }

    /// <summary>Pays for a pack in the store, and closes and returns the message that follows.</summary>
    private static string? Pay(GameHarness game, string id)
    {
        // Both the store's window and a following prompt are expected; the text is read before OK
        // removes it.
        game.Choose("Gems", id);
        game.TapAndWait("StandIn/Confirm");
        var message = game.Prompt;
        game.Tap("Prompt/OK");
        return message;
    }
}
