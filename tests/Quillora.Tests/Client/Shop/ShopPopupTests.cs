/*
 * Exercises the purchase windows that the shop manager opens over the city, and the prompt for
 * missing gold. Offer asks for a missing tome and accepts, which leaves the shop popup open with a
 * callback that counts in purchases. The tests then buy, close or change the scene, and check that
 * the callback runs only for a purchase carried through to its final OK.
 */
using Quillora.Client.Frame;
using Quillora.Client.Shop;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;
using static Quillora.Tests.Client.Shop.ShopSteps;

namespace Quillora.Tests.Client.Shop;

/// <summary>The shop's windows that open over other scenes.</summary>
public sealed class ShopPopupTests
{
    /// <summary>
    /// Raised by the callback that Offer passes on. xUnit creates a new instance for each test
    /// case, so it starts at 0.
    /// </summary>
    private int purchases;

    [Fact]
    public void AMissingTomeIsOfferedAndBought()
    {
        using var game = GameHarness.InCity(Fund);
        Offer(game);
        Assert.Equal(["Hero Pack", "Light Tome"], game.All<ShopListItem>().Select(card => card.titleBarText.Value));

        game.Tap("hero_pack/Picture");
        Assert.Equal("Confirm purchase", game.TextOf("ShopPopup/Title"));
        // Closing the confirmation leads back to the list in the same popup, so the title changes
        // and the popup stays.
        game.Tap("ShopPopup/Close");
        Assert.Equal("Shop", game.TextOf("ShopPopup/Title"));

        game.Tap("light_tome/Buy");
        game.TapAndWait("PurchaseConfirmation/Buy");
        // The purchase is answered by now, but the callback waits until the completion window is
        // acknowledged.
        Assert.Equal(0, purchases);
        game.Tap("PurchaseComplete/OK");
        Assert.Equal((1, false), (purchases, game.IsShown("ShopPopup")));
        game.AssertBalances(Gold - 500, Gems);
        game.AssertRestartChangesNothing();
    }

    [Fact]
    public void ThePopupClosesWithoutAPurchaseByItsButtonAndWithItsScene()
    {
        using var game = GameHarness.InCity(Fund);
        Offer(game);
        game.Tap("ShopPopup/Close");
        Assert.False(game.IsShown("ShopPopup"));

        Offer(game);
        game.Tap("light_tome/Buy");
        // The scene changes while the confirmation is still open, which must take the popup along
        // without buying.
        game.Open(SceneList.SHOP);
        Assert.Equal((0, false), (purchases, game.IsShown("ShopPopup")));
        game.Buy("Tomes", "light_tome");
        // One price is gone, 5000 - 500 = 4500, so the abandoned confirmation charged nothing.
        game.AssertBalances(Gold - 500, Gems);
    }

    [Fact]
    public void TheResultOfAPurchaseDoesNotOutliveItsScene()
    {
        using var game = GameHarness.InCity(Fund);
        Offer(game);
        game.Tap("light_tome/Buy");
        game.TapAndWait("PurchaseConfirmation/Buy");

        // The completion window is still open here. Leaving the scene removes it, and the callback
        // is not run although the purchase was answered.
        game.Open(SceneList.SHOP);

        Assert.Equal((0, false, false), (purchases, game.IsShown("ShopPopup"), game.IsShown("PurchaseComplete")));
    }

    [Theory]
    [InlineData(null, 500, 0)]
    [InlineData(null, 0, 40)]
    [InlineData("spanish", 500, 0)]
    [InlineData("spanish", 0, 40)]
    public void TheOfferGivesThePriceWithoutNamingACurrency(string? language, int gold, int gems)
    {
        var options = new StageOptions { Language = language is null ? null : $"language_name_{language}" };
        using var game = GameHarness.InCity(Fund, options);
        // The client's own catalogue entry is changed, so the offer must take its price from
        // there. One of the two prices is zero, and Math.Max below picks the other: for 0 and 40
        // the text must contain 40.
        var tome = Hub.shopItemDataRepository.FindDataWithProductId("light_tome")!;
        (tome.gold, tome.gem) = (gold, gems);
        App.mobileShopManager.NotifyPurchaseInformation(Hub.itemDataRepository.FindItem("item_light_tome")!, "tome", null);
        var offer = game.Prompt!.ToLowerInvariant();
        Assert.Contains($"{Math.Max(gold, gems)}", offer);
        // Each word is looked for as a substring of the lowercased prompt, so "gem" would also be
        // found inside a longer word.
        Assert.DoesNotContain(["gold", "gem", "oro", "gema"], offer.Contains);
    }

    [Theory]
    [InlineData("Buy", SceneList.SHOP)]
    [InlineData("Earn", SceneList.ACADEMY)]
    public void TheGoldPromptLeadsToTheShopOrTheAcademy(string button, string scene)
    {
        using var game = GameHarness.InCity();
        // Shown directly, so the test needs no purchase that fails for want of gold.
        AssetManager.Instance.ModalCoinsOrAds!.Require<ModalCoinsOrAds>().Show();
        game.Tap("CoinsPrompt/" + button);
        game.WaitForScene(scene);
        Assert.False(game.IsShown("CoinsPrompt"));
    }

    private void Offer(GameHarness game)
    {
        // The prompt must name the tome and its price of 500 before it is accepted; the callback
        // counts completed purchases.
        App.mobileShopManager.NotifyPurchaseInformation(Hub.itemDataRepository.FindItem("item_light_tome")!, "tome", () => purchases++);
        game.AssertPrompt("mobile_shop_no_item_warning", "Light Tome", 500);
        game.TapAndWait("Prompt/Yes");
    }
}
