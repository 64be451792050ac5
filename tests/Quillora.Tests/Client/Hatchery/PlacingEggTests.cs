/*
 * Places eggs from the incubators' side and from the egg tab, and sells them through the count
 * panel. The tests tap through the egg choice, the tome and the confirmation, then check the
 * fields sent, the cells left and the balances. An ordinary egg costs 100 gold to start, a tome
 * adds 50, and a sold egg brings 50, which explains the sums below. Refusals are told apart by
 * whether the request was sent at all or came back with an error.
 */
using Quillora.Client.Frame;
using Quillora.Client.Hatchery;
using Quillora.Harness;
using Quillora.LocalServer;
using static Quillora.Tests.Client.Hatchery.HatcherySteps;

namespace Quillora.Tests.Client.Hatchery;

/// <summary>Putting eggs and tomes into incubators, and selling eggs.</summary>
public class PlacingEggTests
{
    [Fact]
    public void AnEggPickedForAnIncubatorTakesItsTomeAndGoesOnWhileTheGameIsClosed()
    {
        using var game = Open(player =>
        {
            player.Give("item_water_rare_egg", 1);
            player.Give(WaterEgg, 3);
            player.Give(WaterTome, 1);
        });

        game.TapAndWait("PlaceEgg");
        // The second egg is picked, so a start that ignored the choice would send the rare one
        // instead.
        game.Tap(game.All<HatcheryEggListItem>()[1].button);
        game.TapAndWait("SelectEgg/Insert", "IncubateEgg/Tome");
        Assert.Equal("150", game.TextOf("Cost"));
        // The tome is a toggle: the first tap added it for 150, this one removes it, and the next
        // adds it again before the start.
        game.TapAndWait("IncubateEgg/Tome");
        Assert.Equal("100", game.TextOf("Cost"));
        game.TapAndWait("IncubateEgg/Tome", "IncubateEgg/Incubate");

        var fields = game.Network.SentTo("/hatchery/start").Single().Fields;
        // The fields are compared as text, so the order of the properties and the absence of
        // spaces are part of the check.
        Assert.Equal("""{"id":"item_water_egg","properties":{"element":0,"rarity":1}}""", fields["egg"]);
        Assert.Equal("""[{"id":"item_water_tome"}]""", fields["enhancements"]);
        Assert.False(game.IsShown("SelectEgg") || game.IsShown("IncubateEgg"));
        Assert.Equal([("item_water_rare_egg", "1"), (WaterEgg, "2")], game.EggCells());
        // The prefix matches anything from 1m 50 to 1m 59, which allows for the seconds that
        // passed since the start.
        Assert.StartsWith("1m 5", game.TextOf("Time"));
        game.AssertBalances(850, 100);

        // Two minutes away are enough for the egg to finish while the game is closed.
        game.RestartIn(SceneList.HATCHERY, away: TimeSpan.FromMinutes(2));

        Assert.Equal(Services.Localize("hatchery_complete"), game.TextOf("Time"));
        game.AssertBalances(850, 100);
    }

    [Fact]
    public void TheEggTabFillsTheFreeIncubatorsAndAnUnlockFreesAnother()
    {
        using var game = Open(player =>
        {
            player.Give(WaterEgg, 1);
            player.Give(FireEgg, 2);
        });

        game.TapAndWait("EggsTab", "Details/Incubate", "IncubateEgg/Incubate");
        // No incubator was chosen, so the egg takes the first free one.
        Assert.Equal([WaterEgg, null, null], game.EggsInRows());
        game.TapAndWait("EggsTab", "Details/Incubate", "IncubateEgg/Incubate", "EggsTab");
        Assert.Equal([(FireEgg, "1")], game.EggCells());
        // One egg is left but both incubators are full, so it cannot be placed until another is
        // unlocked.
        Assert.False(game.CanTap("Details/Incubate"));

        game.TapAndWait("IncubatorsTab", "Unlock", "Prompt/Yes", "EggsTab", "Details/Incubate", "IncubateEgg/Incubate");

        Assert.Equal([WaterEgg, FireEgg, FireEgg, null], game.EggsInRows());
        // Three starts at 100 gold leave 700, and the unlock took 50 gems.
        game.AssertBalances(700, 50);
        game.Tap("EggsTab");
        game.AssertPrompt("hatchery_warning_no_egg");
    }

    /// <summary>
    /// 99 gold is one short of the price. In the second case the gold suffices, but 297 more
    /// monsters fill the stable.
    /// </summary>
    [Theory]
    [InlineData(99, 0, "hatchery_incubate_insufficient_cost")]
    [InlineData(100, 297, "error_403")]
    public void TooLittleGoldOrAFullStableStopsAnEgg(int coins, int moreMonsters, string message)
    {
        using var game = Open(player =>
        {
            player.Give(WaterEgg, 1);
            player.Record.Coins = coins;
            for (var i = 0; i < moreMonsters; i++)
            {
                player.AddMonster("monster_023");
            }
        });

        game.TapAndWait("PlaceEgg", "SelectEgg/Insert", "IncubateEgg/Incubate");

        game.AssertPrompt(message, 100);
        // Both obstacles are found by the client, before a request goes out.
        Assert.Empty(game.Network.SentTo("/hatchery/start"));
    }

    [Fact]
    public void ARefusedOrLostStartChangesNothingAndCanBeRepeated()
    {
        using var game = Open(player => player.Give(GiftEgg, 1));
        game.TapAndWait("Nest", "SelectEgg/Insert", "IncubateEgg/Tome");
        // This egg takes no tome. The prompt stays open here, and the loop's first tap on OK
        // closes it.
        game.AssertPrompt("hatchery_unable_to_use_tome_error");

        // Each reply is replaced for one request only, so the attempt after the loop reaches the
        // server and succeeds from the same open panel.
        foreach (var (reply, message) in new[] { (Reply.Error(503), "error_503"), (Reply.None, "error_general_game_service") })
        {
            game.Network.ReplaceOnce("/hatchery/start", reply);
            game.TapAndWait("Prompt/OK", "IncubateEgg/Incubate");
            game.AssertPrompt(message);
            game.AssertBalances(1000, 100);
        }

        game.TapAndWait("Prompt/OK", "IncubateEgg/Incubate");
        Assert.Equal([GiftEgg, null, null], game.EggsInRows());
    }

    [Fact]
    public void AMissingTomeIsBoughtAndChosenAndTheEggsOfItsPackGetCells()
    {
        using var game = Open(player =>
        {
            // The pack costs 1000 gold and 150 gems, and the start with a tome 150 gold, so both
            // balances end at exactly 0.
            player.Give("item_light_egg", 1);
            (player.Record.Coins, player.Record.Gems) = (1150, 150);
        });

        game.TapAndWait("PlaceEgg", "SelectEgg/Insert", "IncubateEgg/Tome", "Prompt/Yes");
        game.TapAndWait("ShopPopup/Buy", "PurchaseConfirmation/Buy", "PurchaseComplete/OK");
        // The price already includes the tome, although it was not tapped again after the
        // purchase.
        Assert.Equal("150", game.TextOf("Cost"));
        game.TapAndWait("IncubateEgg/Incubate");

        Assert.Equal([("item_light_royal_egg", "1")], game.EggCells());
        game.AssertBalances(0, 0);
    }

    [Fact]
    public void EggsAreSoldByStepsOrByTheSlider()
    {
        using var game = Open(player => player.Give(WaterEgg, 5));

        game.TapAndWait("EggsTab", "Details/Sell");

        // Between 1 and 5, 0.675 of the track is 3.7: the egg slider counts in whole numbers, so the knob rounds.
        var track = game.Find("Knob").Parent!.WorldRect;
        game.TapAt(new Vector2(track.X + (track.Width * 0.675f), track.Center.Y));
        Assert.Equal(("4 / 5", "200"), (game.TextOf("Count"), game.TextOf("Total")));
        // The left end of the track sets the count back to 1.
        game.TapAt(new Vector2(track.X, track.Center.Y));

        // Fewer must stop at 1: if it went down to 0, More would only lead to 1 and not to 2.
        game.TapAndWait("Fewer", "More");
        Assert.Equal(("2 / 5", "100"), (game.TextOf("Count"), game.TextOf("Total")));
        game.TapAndWait("SellEggs/Sell");
        Assert.Equal([(WaterEgg, "3")], game.EggCells());
        game.AssertBalances(1100, 100);

        game.TapAndWait("Details/Sell");
        Assert.Equal("1 / 3", game.TextOf("Count"));
        // The drag runs far past the track's end, so the count stops at 3, and More must not raise
        // it further.
        game.Drag(game.Find("Knob").WorldRect.Center, new Vector2(700, 0));
        game.TapAndWait("More", "SellEggs/Sell");

        Assert.Empty(game.EggCells());
        Assert.False(game.CanTap("Details/Sell") || game.CanTap("Details/Incubate"));
        game.AssertBalances(1250, 100);
    }
}
