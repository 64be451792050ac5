using Quillora.Client.Hatchery;

namespace Quillora.Tour;

/// <summary>The hatchery: both tabs, every popup, the offer of a missing tome, and the hatch of a common and of a rare monster.</summary>
internal sealed class HatcheryChapter : Chapter
{
    public override void Play(GameHarness game)
    {
        Enter(game, SceneList.HATCHERY);
        game.Screenshot("Hatchery");
        VisitIncubatorPopups(game);
        VisitEggTab(game);
        BuyMissingTome(game);

        game.Tap("IncubatorsTab");
        Hatch(game, "monster_027", "common");
        Hatch(game, "monster_025", "rare");
    }

    protected override void Arrange(Player player)
    {
        player.Record.Coins = 24000;
        foreach (var (egg, count) in new[]
        {
            ("water_egg", 4), ("water_royal_egg", 2), ("fire_egg", 3), ("fire_rare_egg", 1), ("nature_rare_egg", 2),
            ("ether_egg", 1), ("light_royal_egg", 1), ("shadow_egg", 12), ("shadow_rare_egg", 2),
        })
        {
            player.Give($"item_{egg}", count);
        }

        player.Give("item_water_tome", 1);
        player.Give("item_shadow_tome", 1);
        var incubators = player.Record.Incubators;
        player.AddIncubator();
        player.AddIncubator();
        incubators[0].Contents = new Incubation("item_fire_egg", player.Now - 2);
        incubators[1].Contents = new Incubation("item_water_royal_egg", player.Now + 400, "item_water_tome");
        incubators[2].Contents = new Incubation("item_shadow_royal_egg", player.Now + 800, "item_shadow_tome");
    }

    private static void VisitIncubatorPopups(GameHarness game)
    {
        game.Tap(game.All<IncubatorListItem>()[2].incubatorButton);
        game.Screenshot("Hatchery-incubating-egg");
        game.Tap("IncubatingEgg/Close");
        game.Tap("PlaceEgg");
        game.Screenshot("Hatchery-select-egg");
        game.Tap("SelectEgg/Insert");
        game.Screenshot("Hatchery-incubate");
        game.Tap("IncubateEgg/Tome");
        game.Screenshot("Hatchery-incubate-tome");
        game.Tap("IncubateEgg/Close");
        game.Tap("SelectEgg/Close");
    }

    private static void VisitEggTab(GameHarness game)
    {
        game.Tap("EggsTab");
        game.Tap(game.All<HatcheryEggListItem>()[1].button);
        game.Screenshot("Hatchery-eggs");
        game.Tap("Details/Sell");
        game.Tap("SellEggs/More");
        game.Screenshot("Hatchery-sell");
        game.Tap("SellEggs/Close");
    }

    private static void BuyMissingTome(GameHarness game)
    {
        game.Tap(game.All<HatcheryEggListItem>().First(cell => cell.EggData?.id == "item_light_royal_egg").button);
        game.Tap("Details/Incubate");
        game.Tap("IncubateEgg/Tome");
        game.Screenshot("Hatchery-tome-offer");
        game.Tap("Prompt/Yes");
        game.Screenshot("Hatchery-tome-shop");
        game.Tap("light_tome/Buy");
        game.Screenshot("Hatchery-tome-confirm");
        game.Tap("PurchaseConfirmation/Buy");
        game.Screenshot("Hatchery-tome-bought");
        game.Tap("PurchaseComplete/OK");
        game.Tap("IncubateEgg/Close");
    }

    private static void Hatch(GameHarness game, string species, string name)
    {
        var wanted = Reply.Edited(reply => reply["reward"]!["monsterId"] = species);
        game.Network.Replace("/hatchery/complete", wanted);
        game.Network.Replace("/hatchery/accelerate", wanted);
        game.Tap("Action");
        if (game.Prompt is not null)
        {
            game.Tap("Prompt/Yes");
        }

        game.WaitUntil(() => game.IsShown("Skip"));
        game.Screenshot($"Hatchery-{name}-1-egg", settleSeconds: 1.45);
        game.Screenshot($"Hatchery-{name}-2-cracks", settleSeconds: 1.1);
        game.Screenshot($"Hatchery-{name}-3-burst", settleSeconds: 1.15);
        game.Screenshot($"Hatchery-{name}-4-reveal", settleSeconds: name == "rare" ? 2.1 : 1.3);
        game.WaitUntil(() => game.IsShown("RewardMonsterPanel"));
        game.Screenshot($"Hatchery-{name}-5-monster");
        game.Tap("RewardMonsterPanel/Continue");
        game.Network.Restore();
    }
}
