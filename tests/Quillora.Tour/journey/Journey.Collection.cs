/*
 * Visits the places that hold a new player's belongings: hatchery, stables, storehouse and skill
 * tree. Each method enters its scene, pictures it, tries its controls and returns to the city, so
 * none depends on the scene the other left behind. They do change what the player owns, as an egg
 * is hatched, a tome bought, a rune inserted and an item used. Questions about unwanted changes
 * are answered with No or closed.
 */
using Quillora.Client.Hatchery;

namespace Quillora.Tour;

// What the newcomer owns by now: eggs, monsters, a rune, items and the first skill points.
internal sealed partial class Journey
{
    private static void VisitHatchery(GameHarness game)
    {
        game.Enter(SceneList.HATCHERY);
        game.Picture("first-visit");
        game.Peek("Unlock", "unlock", "Prompt/No");
        game.TapAndListen("EggsTab");
        game.Picture("first-eggs");
        game.Peek("Details/Sell", "sell", "SellEggs/Close");

        game.TapAndListen("IncubatorsTab");
        game.TapAndListen("PlaceEgg");
        // A cell may hold no egg, hence the null-conditional access. First throws if the player
        // has no light egg.
        game.Tap(game.All<HatcheryEggListItem>().First(cell => cell.EggData?.id == "item_light_egg").button);
        game.Picture("select-egg");
        game.TapAndListen("SelectEgg/Insert");
        game.Picture("incubate");
        // Yes accepts the offer and leads to the shop instead of closing the look, so the purchase
        // goes on from there.
        game.Peek("IncubateEgg/Tome", "tome-offer", "Prompt/Yes");
        game.Picture("tome-shop");
        // The closing control is the Buy button itself, so this step pictures the confirmation and
        // also makes the purchase.
        game.Peek("light_tome/Buy", "tome-confirm", "PurchaseConfirmation/Buy");
        game.Picture("tome-bought");
        game.Tap("PurchaseComplete/OK");
        // Closing the purchase leads back to the incubation panel, where the egg is finally
        // placed.
        game.TapAndListen("IncubateEgg/Incubate");

        game.Tap(game.All<IncubatorListItem>()[0].incubatorButton);
        game.Picture("incubating-egg");
        game.Peek("IncubatingEgg/Destroy", "destroy", "Prompt/No");
        game.Tap("IncubatingEgg/Close");
        // Accepting the acceleration starts the hatch at once, which saves waiting for the egg.
        game.Peek("Action", "accelerate", "Prompt/Yes");
        game.WaitFor("HatchStage/Skip");
        // The three settle times build on each other, at about 2.55, 3.7 and 5 seconds into the
        // hatch. Changing one moves the pictures after it.
        game.Picture("hatch-cracks", settleSeconds: 2.55);
        game.Picture("hatch-burst", settleSeconds: 1.15);
        game.Picture("hatch-reveal", settleSeconds: 1.3);
        game.WaitFor("RewardMonsterPanel");
        game.Picture("hatch-monster");
        game.TapAndListen("RewardMonsterPanel/Continue");
        game.ReturnToCity();
    }

    private static void VisitStables(GameHarness game)
    {
        game.Enter(SceneList.INVENTORY);
        game.Picture("first-visit");
        game.TapAndListen("Tabs/Skills");
        game.Picture("skills");

        game.TapAndListen("Tabs/Runes");
        game.Picture("runes");
        game.Tap("Slot1");
        // A long press opens the rune's details, while the plain tap below chooses it for the
        // selected slot.
        game.Hold("RuneIconListItem/Content", Steps.LongPress);
        game.Picture("rune-details");
        game.Tap("RuneDetails/Close");
        game.Tap("RuneIconListItem/Content");
        game.TapAndWait("RunesTab/Insert");

        game.TapAndListen("Tabs/Fusion");
        game.Hold("MonsterListItem/Content", Steps.LongPress);
        game.Picture("monster-details");
        game.Tap("MonsterDetails/Close");
        game.ReturnToCity();
    }

    private static void VisitStorehouse(GameHarness game)
    {
        game.Enter(SceneList.ITEMINVENTORY);
        game.Picture("first-visit");
        // Tonics comes last on purpose: that tab stays open, and the Card controls below act on
        // what it shows.
        foreach (var tab in (string[])["Eggs", "Potions", "Tomes", "Special", "Tonics"])
        {
            game.Tap($"Tabs/{tab}");
            game.Picture(tab.ToLowerInvariant());
        }

        game.Peek("Card/Sell", "sell", "SellWindow/Close");
        game.Peek("Card/Use", "use", "Prompt/Yes");
        // Using the item can set off loading, which has to end before the way back to the city is
        // taken.
        game.WaitUntilLoaded();
        game.ReturnToCity();
    }

    private static void VisitSkillTree(GameHarness game)
    {
        game.Enter(SceneList.SKILLTREE);
        game.Picture("first-visit");
        // Moves to the other tree, which is pictured without spending any points.
        game.Tap("MoveLeft");
        game.Picture("monsters");
        game.ReturnToCity();
    }
}
