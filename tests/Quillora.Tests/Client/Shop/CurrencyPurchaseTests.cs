/*
 * Buys shop entries for gold and gems, and checks the completion panel, the balances and the
 * spending records. The shared steps choose an entry on its tab and confirm it; the tests then
 * vary the player's balance or the server's reply. A refusal for lack of money has to come before
 * any request is sent, while a failed reply must leave balances and items as they were.
 */
using Quillora.Client.Frame;
using Quillora.Client.Shop;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;
using static Quillora.Tests.Client.Shop.ShopSteps;

namespace Quillora.Tests.Client.Shop;

/// <summary>Buying items for gold and gems.</summary>
public sealed class CurrencyPurchaseTests
{
    [Fact]
    public void EveryTabOfItemsSellsAndARestartAgrees()
    {
        using var game = InShop();
        game.Buy("Specials", "hero_pack");
        // A pack lists its contents one by one, while the single entries below show one name and
        // quantity.
        Assert.Equal(4, game.All<PackageItemListItem>().Count);
        game.Tap("PurchaseComplete/OK");
        (string Tab, string Id, string Shown)[] singles =
        [
            ("Battle", "health_potion_crate", "Health Potion 5"),
            ("Tonics", "exp_tonic", "Wisdom Tonic 1"),
            ("Tomes", "light_tome", "Light Tome 1"),
        ];
        foreach (var (tab, id, shown) in singles)
        {
            game.Buy(tab, id);
            Assert.Equal(shown, $"{game.TextOf("PurchaseComplete/Name")} {game.TextOf("PurchaseComplete/Quantity")}");
            Assert.NotNull(game.Get<PurchaseCompletePanel>().itemImage.Sprite);
            game.Tap("PurchaseComplete/OK");
        }

        // The pack takes 1000 gold and 150 gems and the crate 500 gold; the tonic and the tome
        // make up the other 500 gold and 15 gems.
        game.AssertBalances(Gold - 2000, Gems - 165);
        // The tome bought singly joins one already held, so the quantity has to add up.
        Assert.Equal(2, Hub.playerItemDataRepository.FindItem("item_light_tome")!.quantity);
        // The pack's record names its gems but not its gold.
        Assert.Equal(
            ["hero_pack-shop_name_hero_pack Doredoz Gems 150", "health_potion_crate-shop_name_health_potion_crate Gold 500"],
            game.Spending().Take(2));
        game.AssertRestartChangesNothing();
    }

    /// <summary>
    /// Each case is one short in one currency and has just enough of the other.
    /// </summary>
    [Theory]
    [InlineData(999, 150)]
    [InlineData(1000, 149)]
    public void AnEntryPricedInBothCurrenciesNeedsBoth(int gold, int gems)
    {
        using var game = GameHarness.In(SceneList.SHOP, player => (player.Record.Coins, player.Record.Gems) = (gold, gems));
        game.Buy("Specials", "hero_pack");
        game.AssertPrompt("error_804");
        Assert.Empty(game.Network.SentTo(Purchase));
    }

    [Fact]
    public void AFailedPurchaseKeepsThePanelOpenAndGivesNothing()
    {
        using var game = InShop();
        game.Choose("Tomes", "fire_tome");
        (Reply Reply, string Message)[] failures =
        [
            (Reply.None, "error_general_game_service"),
            (Reply.Error(801), "error_801"),
            (Reply.Body("""{"success":1,"error":0,"coins":1}"""), "error_general_game_service"),
        ];
        foreach (var (reply, message) in failures)
        {
            game.Network.ReplaceOnce(Purchase, reply);
            // Buy is tapped again without choosing the entry anew, which works only while the
            // panel stays open.
            game.TapAndWait("PurchaseConfirmation/Buy");
            game.Acknowledge(message);
        }

        game.AssertBalances(Gold, Gems);
        Assert.Null(Hub.playerItemDataRepository.FindItem("item_fire_tome"));
    }

    [Fact]
    public void AnItemThatTheCatalogueLacksIsSkipped()
    {
        // The first item of a pack gets an id that the catalogue does not know. The purchase must
        // still complete and deliver the rest.
        using var game = InShop(Reply.Edited(reply => reply["shopData"]![0]!["packageItems"]![0]!["itemId"] = "shop_egg_single"));
        game.Buy("Specials", "starter_pack");
        Assert.True(game.IsShown("PurchaseComplete"));
        Assert.Equal(1, Hub.playerItemDataRepository.FindItem("item_shadow_egg")!.quantity);
    }
}
