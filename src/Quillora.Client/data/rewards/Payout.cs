namespace Quillora.Client.Data;

/// <summary>Credits the rewards of goals, assignments and login days to the records. The server keeps its own account.</summary>
internal static class Payout
{
    /// <summary>The catalogue item with that id. One that the catalogue lacks is logged and gives null.</summary>
    public static ItemData? FindItem(string itemId)
    {
        var item = Hub.itemDataRepository.FindItem(itemId);
        if (item is null)
        {
            Log.Warning($"Skipping the item \"{itemId}\": the catalogue lacks it.");
        }

        return item;
    }

    public static void CreditGoalReward(RewardData reward)
    {
        if (!CreditCurrency(reward.rewardId, reward.quantity) && FindItem(reward.rewardId) is { } item)
        {
            Credit(reward, item);
        }
    }

    /// <summary>Pays a reward line in its catalogue item. An item joins the stack of the line's own rarity.</summary>
    public static void Credit(RewardData reward, ItemData item)
    {
        if (CreditCurrency(item.id, reward.quantity))
        {
            return;
        }

        var owned = Hub.playerItemDataRepository;
        if (owned.FindDataWithStringKey(ItemData.GetUniqueKey(item.id, reward.rarity)) is { } stack)
        {
            stack.quantity += reward.quantity;
        }
        else
        {
            owned.AddData(new ItemData(item, reward.quantity) { properties = { rarity = reward.rarity } });
        }
    }

    /// <summary>An assignment's item joins the first stack of its id, whatever the rarity.</summary>
    public static void CreditAssignmentReward(string itemId, int quantity)
    {
        var item = FindItem(itemId);
        if (item?.type == GameController.ItemCurrency)
        {
            CreditCurrency(itemId, quantity);
        }
        else if (item is not null)
        {
            Hub.playerItemDataRepository.AddItem(new ItemData(item, quantity));
        }
    }

    /// <summary>False when the id names neither gold nor gems.</summary>
    private static bool CreditCurrency(string? itemId, int quantity)
    {
        switch (itemId)
        {
            case GameController.ItemIdGold:
                Player.UpdateCoins(quantity);
                break;
            case GameController.ItemIdGem:
                Player.UpdateGems(quantity);
                break;
            default:
                return false;
        }

        ResourcePanel.RefreshAll();
        return true;
    }
}
