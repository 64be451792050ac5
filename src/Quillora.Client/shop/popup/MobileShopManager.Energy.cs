/*
 * Sells a full energy refill for gems, either from the shop or just before a battle. Both prompts
 * lead to HandleEnergyTransaction, which checks energy and gems and then posts the request. The
 * server's answer reaches one of two callbacks, and both use ApplyRefill to update the player.
 * What follows is a message or, before a battle, the stored callback.
 */
namespace Quillora.Client.Shop;

// The energy refill.
public sealed partial class MobileShopManager
{
    /// <summary>
    /// Kept in a field because the server's answer arrives later. It is cleared once used, and also
    /// when the scene is left.
    /// </summary>
    private Action? prebattlePurchaseCallBack;

    /// <summary>The same however little energy is missing.</summary>
    private static int RefillPrice => Config.Energy.RefillCost(Config.ENERGY_COST);

    public void NotifyPurchaseEnergy() =>
        Prompt.Confirm(Localize("mobile_shop_energy_purchase_confirmation", RefillPrice), () => HandleEnergyTransaction(null));

    /// <summary>The callback runs after a successful refill, in place of the message.</summary>
    public void NotifyPrebattlePurchaseEnergy(Action? prebattleCallback) =>
        Prompt.Confirm(Localize("prebattle_recharge_gems", RefillPrice), () => HandleEnergyTransaction(prebattleCallback));

    public void HandleEnergyTransaction(Action? prebattleCallback)
    {
        // Overwritten on each attempt, so a refill from the shop, which passes null, drops a
        // battle callback left from an attempt that was not completed.
        prebattlePurchaseCallBack = prebattleCallback;
        if (GameManager.player is not { } player)
        {
            return;
        }

        // Full energy is checked before the gems, so a player who needs no refill is not sent to
        // buy gems.
        if (player.Energy >= Config.MAX_ENERGY)
        {
            Prompt.Notify(Localize("mobile_shop_energy_is_full"));
        }
        else if (player.Gems >= RefillPrice)
        {
            // The answer's handler is chosen now: null leads to the message, a callback leads on
            // to the battle.
            MobileShopBuyEnergyWithDelegate(
                prebattleCallback is null ? MobileShopBuyEnergyCallback : MobileShopPrebattleRefillEnergyCallback);
        }
        else
        {
            Prompt.Confirm(Localize("mobile_shop_insufficient_gems_warning", RefillPrice), GoToGemShop);
        }
    }

    private static void MobileShopBuyEnergyWithDelegate(GameManager.ServerPostDelegate callback)
    {
        App.ShowFastLoadScreen();
        App.PostWithDelegate(GameController.ApiUriShopPurchaseEnergy, null, callback);
    }

    /// <summary>
    /// Changes the player only after the server reports success. The refilled action differs
    /// between the two kinds of refill.
    /// </summary>
    private static void ApplyRefill(JsonNode? response, Action refilled)
    {
        App.HideFastProgScreen();
        if (response.Succeeded())
        {
            // The price is taken off the local count, while the energy is the server's figure.
            // With 50 gems and a price of 20, 30 remain.
            Player.UpdateGems(-RefillPrice);
            if (response.Member("energy") is { } energy)
            {
                Player.energy = energy.AsInt();
            }

            // The panels are refreshed before the action runs, so they show the new amounts even
            // when it starts a battle.
            ResourcePanel.RefreshAll();
            refilled();
            AnalyticsManager.LogCurrencySpent(AnalyticsManager.ENERGY, AnalyticsManager.GEMS, RefillPrice);
        }
        else if (response.IsRefusal())
        {
            Errors.ProcessError(response.ErrorCode());
        }
    }

    private void MobileShopBuyEnergyCallback(JsonNode? response) =>
        ApplyRefill(response, () => Prompt.Notify(Localize("mobile_shop_purchase_complete")));

    private void MobileShopPrebattleRefillEnergyCallback(JsonNode? response) => ApplyRefill(response, () =>
    {
        var startBattle = prebattlePurchaseCallBack;
        // Cleared before the call, so the battle cannot start twice from one refill and a callback
        // stored during the call is not wiped.
        prebattlePurchaseCallBack = null;
        startBattle?.Invoke();
    });
}
