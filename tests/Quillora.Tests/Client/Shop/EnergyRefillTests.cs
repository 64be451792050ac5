/*
 * Plays a client whose energy is zero through the paid refill, from the currency bar and from the
 * prompt that precedes a battle. Tired prepares the player with the gems a test needs, and
 * RefillFromBar taps through the purchase and returns the resulting prompt, which stays open. A
 * test therefore taps that prompt away before it goes on with the scene beneath.
 */
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;
using static Quillora.Tests.Client.Shop.ShopSteps;

namespace Quillora.Tests.Client.Shop;

/// <summary>Refilling energy from the currency bar and before a battle.</summary>
public sealed class EnergyRefillTests
{
    private const string Refill = "/shop/buy/energy";
    private const int Price = 40;

    [Fact]
    public void TheCurrencyBarRefillsForExactlyThePriceButNotTwice()
    {
        using var game = Tired(SceneList.CITY, gems: Price);
        Assert.Equal(Localize("mobile_shop_purchase_complete"), RefillFromBar(game));
        Assert.Equal("40/40", game.TextOf("EnergyAmount"));
        game.AssertBalances(Gold, 0);
        Assert.Equal(["Energy Doredoz Gems 40"], game.Spending());
        game.Tap("Prompt/OK");

        Assert.Equal(Localize("mobile_shop_energy_is_full"), RefillFromBar(game));
        // The count covers both attempts, so the second was refused on the device and sent
        // nothing.
        Assert.Single(game.Network.SentTo(Refill));
        game.AssertRestartChangesNothing();
    }

    [Theory]
    [InlineData(SceneList.CITY)]
    [InlineData(SceneList.MAP)]
    [InlineData(SceneList.SHOP)]
    public void TooFewGemsLeadToTheGemTabWithoutReloadingTheShop(string scene)
    {
        using var game = Tired(scene, gems: Price - 1);
        game.SkipDialogues();
        // Kept from before the move, because its IsFinalized later tells whether the scene was
        // torn down: true from the city or the map, false when the shop was already open.
        var before = SceneController.Current!;
        Assert.Equal(Localize("mobile_shop_insufficient_gems_warning", Price), RefillFromBar(game));
        game.Tap("Prompt/Yes");
        game.WaitForScene(SceneList.SHOP);
        Assert.Equal(("gems", scene != SceneList.SHOP), (game.OpenTab(), before.IsFinalized));
        Assert.Equal(0, App.mobileShopManager.mobileShopTabIndex);
    }

    [Fact]
    public void ARefillBeforeABattleLeadsStraightIntoIt()
    {
        using var game = Tired(SceneList.MAP, Gems);
        game.SkipDialogues();
        game.Tap("greenwood");
        game.Tap("AreaPanel/Battle");
        game.WaitForScene(SceneList.PREBATTLE);
        game.Tap("Start");
        game.AssertPrompt("prebattle_recharge_gems", Price);
        game.Tap("Prompt/Yes");
        game.SkipDialogues();
        game.WaitForScene(SceneList.BATTLE);
        // Energy is compared with the server's record, not with a number; the gems come to 500 -
        // 40 = 460.
        Assert.Equal((Gems - Price, game.Stored.Energy), (Player.Gems, Player.Energy));
    }

    [Fact]
    public void OnlyItsOwnRefillStartsTheBattle()
    {
        using var game = Tired(SceneList.CITY, Gems);
        var starts = 0;
        // This refill fails, and its callback must be dropped with it, or the later refill from
        // the bar would start a battle.
        game.Network.ReplaceOnce(Refill, Reply.None);
        App.mobileShopManager.NotifyPrebattlePurchaseEnergy(() => starts++);
        game.TapAndWait("Prompt/Yes");
        RefillFromBar(game);
        game.Tap("Prompt/OK");
        Assert.Equal(0, starts);

        // Server and client each hold the energy, and both must be empty again for another refill
        // to be sold.
        game.Edit(player => player.SetEnergy(0));
        Player.energy = 0;
        App.mobileShopManager.NotifyPrebattlePurchaseEnergy(() => starts++);
        game.TapAndWait("Prompt/Yes");
        Assert.Equal((1, null), (starts, game.Prompt));
        // Two refills were paid, 500 - 80 = 420; the unanswered one cost nothing.
        game.AssertBalances(Gold, Gems - (2 * Price));
    }

    private static GameHarness Tired(string scene, int gems) => GameHarness.In(scene, player =>
    {
        (player.Record.Coins, player.Record.Gems) = (Gold, gems);
        player.SetEnergy(0);
    });

    private static string? RefillFromBar(GameHarness game)
    {
        game.Tap("BuyEnergy");
        game.TapAndWait("Prompt/Yes");
        return game.Prompt;
    }
}
