using Quillora.Client.Frame;
using Quillora.Client.Shop;
using Quillora.LocalServer;

namespace Quillora.Tour;

/// <summary>The shop's tabs and purchases, egg draws, the energy refill and the offer of a missing tome.</summary>
internal sealed class ShopChapter : Chapter
{
    public override void Play(GameHarness game)
    {
        Enter(game, SceneList.SHOP);
        game.Screenshot("Shop");
        Buy(game, "hero_pack", "Shop-package");
        foreach (var tab in new[] { "Eggs", "Gems", "Battle", "Tonics", "Tomes" })
        {
            game.Tap(tab + "Tab");
            game.Screenshot("Shop-" + tab.ToLowerInvariant());
        }

        Buy(game, "fire_tome", "Shop-item");
        BuyGems(game);
        Draw(game);
        game.Tap("BuyEnergy");
        game.Screenshot("Shop-energy");
        game.Tap("Prompt/No");

        game.Tap("Back");
        game.WaitForScene(SceneList.CITY);
        OfferTome(game);
    }

    protected override void Arrange(Player player)
    {
        player.Give(Item.Gold, 5000);
        player.Give(Item.Gems, 600);
    }

    private static void Choose(GameHarness game, string id) => game.Tap(id + "/Buy");

    private static void Buy(GameHarness game, string id, string picture)
    {
        Choose(game, id);
        game.Screenshot(picture);
        game.Tap("PurchaseConfirmation/Buy");
        game.Screenshot(picture + "-bought");
        game.Tap("PurchaseComplete/OK");
    }

    private static void BuyGems(GameHarness game)
    {
        game.Tap("BuyGems");
        Choose(game, "bag_of_doredoz_gems");
        game.Screenshot("Shop-store");
        game.Tap("StandIn/Confirm");
        game.Screenshot("Shop-store-bought");
        game.Tap("Prompt/OK");
    }

    private static void Draw(GameHarness game)
    {
        game.Tap("EggsTab");
        Choose(game, "single_draw");
        game.Screenshot("Shop-draw");
        game.Tap("PurchaseConfirmation/Buy");
        game.Screenshot("Shop-draw-egg", settleSeconds: 2.4);
        game.Screenshot("Shop-draw-reveal", settleSeconds: 2.6);
        game.WaitUntil(() => game.IsShown("RewardMonsterPanel"));
        game.Screenshot("Shop-draw-monster");
        game.Tap("RewardMonsterPanel/Continue");

        foreach (var size in new[] { "five", "ten" })
        {
            Choose(game, size + "_draws");
            game.Tap("PurchaseConfirmation/Buy");
            game.WaitUntil(() => game.IsShown("DrawResults"), 60);
            game.Screenshot("Shop-draw-" + size);
            game.Tap("DrawResults/Continue");
        }
    }

    private static void OfferTome(GameHarness game)
    {
        var tome = Services.Hub.itemDataRepository.FindItem("item_light_tome")!;
        MobileShopManager.Instance.NotifyPurchaseInformation(tome, GameController.ShopItemTypeTome, null);
        game.Screenshot("Shop-offer");
        game.Tap("Prompt/Yes");
        game.Screenshot("Shop-popup");
        Buy(game, "light_tome", "Shop-popup-item");
    }
}
