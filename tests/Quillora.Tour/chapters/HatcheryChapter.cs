/*
 * Shows the egg shelf, the incubation panel and the hatching of a royal egg. Arrange stocks eggs
 * and tomes and fills three incubators, one of them already finished, so Play can hatch at once.
 * Play visits the eggs first and the incubators last, as the hatch fills the screen.
 */
using Quillora.Client.Hatchery;

namespace Quillora.Tour;

/// <summary>A busy hatchery: a full shelf of eggs, a tome at hand, and the hatch of a royal egg.</summary>
internal sealed class HatcheryChapter : Chapter
{
    public override void Play(GameHarness game)
    {
        game.Enter(SceneList.HATCHERY);
        game.Picture();

        game.Tap("EggsTab");
        game.Tap(game.All<HatcheryEggListItem>()[1].button);
        game.Picture("eggs");
        game.Tap("Details/Incubate");
        game.Peek("IncubateEgg/Tome", "incubate-tome", "IncubateEgg/Close");

        game.Tap("IncubatorsTab");
        game.Tap("Action");
        game.WaitFor("HatchStage/Skip");
        // The settle times add up: the cracks are pictured about 2.55 seconds into the hatch and
        // the reveal about 3.25 seconds later, near 5.8. Changing the first moves the second.
        game.Picture("royal-cracks", settleSeconds: 2.55);
        game.Picture("royal-reveal", settleSeconds: 3.25);
        game.WaitFor("RewardMonsterPanel");
        game.Picture("royal-monster");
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
        // Three slots are filled below, so two incubators are added to the one the player is
        // expected to own.
        player.AddIncubator();
        player.AddIncubator();
        // A time already past means the egg is ready, so the Action button starts the hatch. The
        // two eggs below still have 400 and 800 to go.
        incubators[0].Contents = new Incubation("item_fire_royal_egg", player.Now - 2);
        incubators[1].Contents = new Incubation("item_water_royal_egg", player.Now + 400, "item_water_tome");
        incubators[2].Contents = new Incubation("item_shadow_royal_egg", player.Now + 800, "item_shadow_tome");
    }
}
