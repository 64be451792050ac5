/*
 * Plays through the incubators' life in a running hatchery: countdowns, destruction, unlocking, a
 * failed start and the tutorial. Each test arranges a player, taps its way through the screens and
 * compares the rows with what the server stores. Game time moves only as the harness waits, so the
 * seconds given to an egg decide what has happened by the time of a check. Restarting or reopening
 * the scene shows whether the client's own bookkeeping agreed with the server.
 */
using Quillora.Client.Frame;
using Quillora.Harness;
using Quillora.LocalServer;
using static Quillora.Tests.Client.Hatchery.HatcherySteps;

namespace Quillora.Tests.Client.Hatchery;

/// <summary>The incubators: their countdowns, emptying them and unlocking more.</summary>
public class IncubatorTests
{
    [Fact]
    public void ACountdownThatEndsTurnsItsRowReadyAndLeavesNothingToSpeedUp()
    {
        using var game = Open(player => player.Nest(0, WaterEgg, secondsLeft: 20));
        game.TapAndWait("Occupied/Incubator");
        Assert.True(game.CanTap("Accelerate"));

        // The egg's panel is still open when the countdown ends, so it has to withdraw its
        // speed-up offer by itself.
        game.WaitUntil(() => game.TextOf("Action") == Services.Localize("button_hatch"));

        Assert.False(game.CanTap("Accelerate") || game.IsShown("Progress"));
    }

    [Fact]
    public void ADestroyedEggIsGoneForGoodAndSoIsItsCountdown()
    {
        using var game = Open(player =>
        {
            player.Nest(0, WaterEgg, secondsLeft: 20);
            player.Nest(1, FireEgg, secondsLeft: 100);
        });
        game.TapAndWait("Occupied/Incubator", "Destroy");
        // Holding the reply keeps the request pending until release is called, and the panel must
        // not close in between.
        var release = game.Network.Hold("/hatchery/destroy");
        game.Tap("Prompt/Yes");
        Assert.False(game.CanTap("IncubatingEgg/Close"));
        release();

        // 25 seconds outlast the destroyed egg's 20, so a countdown that had survived would end
        // during the wait and disturb the rows.
        game.Wait(25);

        Assert.Equal([FireEgg, null, null], game.EggsInRows());
        // Both unlocked rows have state 2, with an egg or without, and the locked one has 3.
        Assert.Equal([2, 2, 3], game.Rows().Select(row => row.playerHatcheryData.state));
        Assert.Null(game.Stored.Record.Incubators[0].Contents);
        game.AssertBalances(1000, 100);
        game.Tap("PlaceEgg");
        game.AssertPrompt("hatchery_warning_no_egg");
    }

    [Fact]
    public void TheLockedIncubatorIsOfferedUntilTheLastOneIsBought()
    {
        // Each unlock costs 50 gems, so 150 pay for exactly the three that the loop buys.
        using var game = Open(player => player.Record.Gems = 150);
        // The list opens with its second row in the middle of the screen.
        Assert.Equal(0, game.Rows()[1].Node.WorldRect.Center.X, tolerance: 1);

        for (var bought = 0; bought < 3; bought++)
        {
            game.TapAndWait("Unlock", "Prompt/Yes");
        }

        Assert.False(game.IsShown("Unlock"));
        // The order counts too: the rows must list the incubators as the server stores them.
        Assert.Equal(game.Stored.Record.Incubators.Select(slot => $"{slot.Id}"), game.Rows().Select(row => row.playerHatcheryData.id));
        game.AssertBalances(1000, 0);
    }

    [Fact]
    public void ARestartAgreesWithAHatchADestructionAnUnlockAndASale()
    {
        using var game = Open(player =>
        {
            player.Nest(0, WaterEgg, secondsLeft: 100);
            player.Nest(1, FireEgg, secondsLeft: 110);
            player.Give(WaterEgg, 2);
        });
        game.TapAndWait("Action", "Prompt/Yes", "Skip", "Skip", "RewardMonsterPanel/Continue");
        game.TapAndWait("Occupied/Incubator", "Destroy", "Prompt/Yes", "Unlock", "Prompt/Yes");
        game.TapAndWait("EggsTab", "Details/Sell", "SellEggs/Sell");
        // Hatching with 100 seconds left costs 2 gems and the unlock 50, which leaves 48 of 100.
        // The egg sold brings 50 gold, and the destruction is free.
        game.AssertBalances(1050, 48);

        game.RestartIn(SceneList.HATCHERY);

        game.AssertBalances(1050, 48);
        // Three incubators are open by now, and the fourth row is the next locked one.
        Assert.Equal([null, null, null, null], game.EggsInRows());
        Assert.Equal([(WaterEgg, "1")], game.EggCells());
    }

    [Fact]
    public void TooFewGemsCostNothingAndOnlyTheRowLeadsToTheShop()
    {
        using var game = Open(player =>
        {
            player.Record.Gems = 3;
            player.Nest(0, WaterEgg, secondsLeft: 200);
        });

        game.TapAndWait("Unlock", "Prompt/Yes");
        // The refused unlock is only reported. The speed-up for 200 seconds would cost 4 gems, one
        // more than the player has.
        game.AssertPrompt("error_510");
        game.TapAndWait("Prompt/OK", "Occupied/Incubator", "Accelerate");
        game.AssertPrompt("hatchery_acceleration_insufficient_cost", 4);
        game.TapAndWait("Prompt/OK", "IncubatingEgg/Close", "Action");
        // The row's own button opens a prompt that leads to the shop on Yes; until then nothing
        // has been spent.
        game.AssertBalances(1000, 3);
        game.Tap("Prompt/Yes");
        game.WaitForScene(SceneList.SHOP);
        Assert.True(game.Shows(Services.Localize("shop_name_bag_of_doredoz_gems")));

        game.Open(SceneList.HATCHERY);
        Assert.Equal([WaterEgg, null, null], game.EggsInRows());
    }

    [Theory]
    [InlineData("/hatchery/data")]
    [InlineData("/player/data/runes")]
    [InlineData("item_icons")]
    [InlineData("item_profile_bg")]
    public void AStartThatFailsTellsThePlayerAndLetsThemLeave(string failing)
    {
        using var game = GameHarness.InCity();
        game.Wait(1);
        // A leading slash marks a request that fails; the other names are picture bundles.
        if (failing.StartsWith('/'))
        {
            game.Network.ReplaceOnce(failing, failing == "/hatchery/data" ? Reply.None : Reply.Error(0));
        }
        else
        {
            game.BreakBundle(failing);
        }

        game.Open(SceneList.HATCHERY);

        game.AssertPrompt("error_general_game_service");
        game.Network.Restore();
        // The tab and the way back must still respond after the failed start, or the player would
        // be stuck.
        game.TapAndWait("Prompt/OK", "EggsTab", "Back");
        game.WaitForScene(SceneList.CITY);
    }

    [Fact]
    public void TheEggTabExplainsItselfOnce()
    {
        using var game = Open(player =>
        {
            player.Give(WaterEgg, 1);
            player.Record.Tutorial["hatchery"] = 7;
        });

        game.TapAndWait("EggsTab");
        Assert.True(game.IsShown("Dialogue"));
        game.SkipDialogues();
        game.TapAndWait("IncubatorsTab", "EggsTab");

        Assert.False(game.IsShown("Dialogue"));
        // The explanation raises the stored progress from 7 to 15, and the second visit to the tab
        // must neither repeat it nor change the value.
        Assert.Equal(15, game.Stored.Record.Tutorial["hatchery"]);
    }
}
