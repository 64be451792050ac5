/*
 * Goes through the shop: a package, the tabs, an item, gems, egg draws and the energy prompt.
 * Arrange gives enough gold and gems to pay for this. Buy covers purchases with the shop's own
 * confirmation, while BuyGems follows the store's separate one and Draw waits for the hatching.
 * The order in Play matters, because an item can be tapped only while its tab is open.
 */
using Quillora.Client.Frame;
using Quillora.Client.Shop;
using Quillora.LocalServer;

namespace Quillora.Tour;

/// <summary>The shop's tabs and purchases, egg draws and the energy refill.</summary>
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

        // The loop above ends on the Tomes tab, which is where this item is sold.
        Buy(game, "fire_tome", "Shop-item");
        BuyGems(game);
        Draw(game);
        game.Tap("BuyEnergy");
        game.Screenshot("Shop-energy");
        game.Tap("Prompt/No");

        // No screen opens this prompt.
        AssetManager.Instance.ModalCoinsOrAds!.Require<ModalCoinsOrAds>().Show();
        game.Screenshot("Shop-more-gold");
        game.Tap("CoinsPrompt/Close");
    }

    protected override void Arrange(Player player)
    {
        player.Give(Item.Gold, 5000);
        player.Give(Item.Gems, 600);
    }

    private static void Choose(GameHarness game, string id) => game.Tap(id + "/Buy");

    /// <summary>
    /// Takes two pictures per purchase: "Shop-item" shows the confirmation and "Shop-item-bought"
    /// the completed purchase. The last tap closes the result, so the next purchase can start.
    /// </summary>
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
        // The two settle times follow on from each other: the egg is caught after 2.4 seconds and
        // the reveal about 5 seconds after the purchase.
        game.Screenshot("Shop-draw-egg", settleSeconds: 2.4);
        game.Screenshot("Shop-draw-reveal", settleSeconds: 2.6);
        game.WaitUntil(() => game.IsShown("RewardMonsterPanel"));
        game.Screenshot("Shop-draw-monster");
        game.Tap("RewardMonsterPanel/Continue");

        // The ids are built from the size, as in "five_draws". Several eggs end in a list of
        // results instead of a single monster panel, and the wait is given a higher limit.
        foreach (var size in new[] { "five", "ten" })
        {
            Choose(game, size + "_draws");
            game.Tap("PurchaseConfirmation/Buy");
            game.WaitUntil(() => game.IsShown("DrawResults"), 60);
            game.Screenshot("Shop-draw-" + size);
            game.Tap("DrawResults/Continue");
        }
    }
}
