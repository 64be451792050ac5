/*
 * Drives the shop by taps, taking pictures along the way, with the game harness as the only state
 * passed between steps. VisitShop enters the scene, walks the tabs, then hands purchases to the
 * helpers and returns to the city. The steps share one running game, so each relies on the tab,
 * popups and balance left by the one before.
 */
namespace Quillora.Tour;

// The shop: every tab, each kind of purchase, the egg draws and the energy refill.
internal sealed partial class Journey
{
    private static void VisitShop(GameHarness game)
    {
        game.Enter(SceneList.SHOP);
        game.Picture();
        foreach (var tab in (string[])["Eggs", "Gems", "Battle", "Tonics", "Tomes"])
        {
            game.Tap(tab + "Tab");
            game.Picture(tab.ToLowerInvariant());
        }

        // No tab tap is needed, because the loop above ends on Tomes.
        Buy(game, "fire_tome", "item");
        game.Tap("SpecialsTab");
        Buy(game, "starter_pack", "package");
        game.Tap("EggsTab");
        game.Tap("ten_draws/Buy");
        // Must precede BuyGems: the ten-draw is refused here, while DrawEggs later completes the
        // same purchase. The confirmation outlasts the prompt, hence the separate Close.
        game.Peek("PurchaseConfirmation/Buy", "too-dear", "Prompt/OK");
        game.Tap("PurchaseConfirmation/Close");

        BuyGems(game);
        DrawEggs(game);
        game.Peek("BuyEnergy", "energy", "Prompt/No");
        game.ReturnToCity();
    }

    private static void Buy(GameHarness game, string entry, string what)
    {
        game.Peek($"{entry}/Buy", what, "PurchaseConfirmation/Buy");
        game.Picture($"{what}-bought");
        game.Tap("PurchaseComplete/OK");
    }

    private static void BuyGems(GameHarness game)
    {
        game.Tap("BuyGems");
        game.Peek("sack_of_doredoz_gems/Buy", "store", "StandIn/Confirm");
        game.Picture("store-bought");
        game.Tap("Prompt/OK");
    }

    private static void DrawEggs(GameHarness game)
    {
        // Selects the tab itself rather than relying on where BuyGems ended.
        game.Tap("EggsTab");
        game.Peek("single_draw/Buy", "draw", "PurchaseConfirmation/Buy");
        game.Picture("draw-egg", settleSeconds: 2.4);
        game.Picture("draw-reveal", settleSeconds: 2.6);
        game.WaitFor("RewardMonsterPanel");
        game.Picture("draw-monster");
        game.Tap("RewardMonsterPanel/Continue");

        foreach (var size in (string[])["five", "ten"])
        {
            game.Tap($"{size}_draws/Buy");
            // A plain tap suffices, as the single draw went through this confirmation with Peek.
            game.Tap("PurchaseConfirmation/Buy");
            game.WaitUntil(() => game.IsShown("DrawResults"), 60);
            game.Picture($"draw-{size}");
            game.Tap("DrawResults/Continue");
        }
    }
}
