/*
 * Opens the shop scene and checks which tab it starts on, how it lists its catalogue and how it
 * copes with a bad one. Some tests take the catalogue as the server sends it, while others use the
 * InShop overload that has it requested again and answered with a prepared reply. Cards are then
 * read through the ShopListItem components on the screen.
 */
using Quillora.Client.Frame;
using Quillora.Client.Shop;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;
using static Quillora.Tests.Client.Shop.ShopSteps;

namespace Quillora.Tests.Client.Shop;

/// <summary>The shop's tabs and catalogue.</summary>
public sealed class ShopSceneTests
{
    [Fact]
    public void TheGemShortcutChoosesTheTabForOneVisit()
    {
        using var game = GameHarness.InCity();
        // Cleared so that the last assertion sees only the two visits, which must reuse the
        // catalogue loaded earlier.
        game.Network.Requests.Clear();
        game.Tap("BuyGems");
        game.WaitForScene(SceneList.SHOP);
        Assert.Equal("gems", game.OpenTab());

        game.Tap("Back");
        game.WaitForScene(SceneList.CITY);
        game.Tap("City/Shop");
        game.WaitForScene(SceneList.SHOP);
        // The second visit comes through the ordinary entrance, so the gem tab chosen before must
        // not stick.
        Assert.Equal("special", game.OpenTab());
        Assert.Empty(game.Network.SentTo("/shop/data"));
    }

    [Fact]
    public void TheCatalogueFollowsAChangeOfLanguage()
    {
        using var game = GameHarness.In(SceneList.SETTINGS);
        game.Tap("Options/Language");
        game.TapAndWait("Language/Español");
        game.Open(SceneList.SHOP);
        Assert.Equal("Lote inicial", game.TextOf("starter_pack/Name"));
    }

    /// <summary>
    /// A refusal with an error code is reported in a prompt, whereas an empty body gives none; the
    /// tabs are empty in both cases.
    /// </summary>
    [Theory]
    [InlineData("""{"success":0,"error":801}""", true)]
    [InlineData("", false)]
    public void WithoutACatalogueTheTabsAreEmptyAndTheWayBackIsOpen(string reply, bool isReported)
    {
        using var game = InShop(Reply.Body(reply));
        Assert.Equal(isReported ? Localize("error_801") : null, game.Prompt);
        Assert.True(game.Shows(Localize("shop_empty")));
        if (isReported)
        {
            // The prompt has to go first, so that Back can be tapped.
            game.Tap("Prompt/OK");
        }

        game.Tap("Back");
        game.WaitForScene(SceneList.CITY);
    }

    [Fact]
    public void FaultyAndOverlongCataloguesAreStillListed()
    {
        using var game = InShop(Reply.Edited(reply =>
        {
            var entries = reply["shopData"]!.AsArray();
            // This entry has no product or amounts, and its expiry date is no date. It must still
            // get a card, with "N/A" and "0" in place of the missing values.
            entries.Add(JsonNode.Parse(
                """{"id":"odd","name":"shop_name_hero_pack","type":"gems","icon":"item_gold","expiryDate":"soon"}"""));
            // Sixty copies of the first entry overfill its tab, which stops at 50 cards.
            for (var copy = 0; copy < 60; copy++)
            {
                entries.Add(entries[0]!.DeepClone());
            }
        }));
        Assert.Equal(50, game.All<ShopListItem>().Count);

        game.Choose("Gems", "odd");
        var card = game.Card("odd");
        Assert.Equal(("N/A", "0"), (card.inAppPurchaseNumText.Value, card.resourceGemNumText.Value));
        // Tapping Buy on the odd card must neither open the store's window nor leave the client
        // loading.
        Assert.False(game.IsLoading || game.IsShown("StandIn"));
    }

    [Fact]
    public void ACardThatWatchesItsExpiryHidesItself()
    {
        using var game = InShop();
        var entry = Hub.shopItemDataRepository.FindDataWithStringKey("hero_pack")!;
        entry.expiryDateSeconds = TimeHelper.CurrentUnixTime() + 3;
        // The card is initialized again to start watching the changed date. It is still there
        // after 2 seconds and gone after 3.5, past the 3 seconds granted.
        game.Card(entry.id).Initialize(entry, isCheckExpiryDate: true);
        game.Wait(2);
        Assert.Equal(3, game.All<ShopListItem>().Count);
        game.Wait(1.5);
        Assert.Equal(2, game.All<ShopListItem>().Count);
    }
}
