/*
 * Sends the use and sale requests for the stack in currentPlayerItem and applies their replies. A
 * request raises the fast load screen and posts its fields; the callback goes on only if the reply
 * concludes well and a stack is still selected. The stack is then reduced, and UpdateStack redraws
 * its tile or drops it.
 */
namespace Quillora.Client.Collection;

// Using and selling the selected stack.
public sealed partial class ItemInventoryManager
{
    private const string BuffMember = "buff";
    private const string BuffsMember = "buffs";

    /// <summary>Has no effect: the Use button gets its action with each selected stack.</summary>
    public void UseItem()
    {
    }

    /// <summary>Has no effect: the Sell button runs <see cref="OpenSellingItemWindow"/>.</summary>
    public void OnClickSellItem()
    {
    }

    public void NotifyUseConsumable()
    {
        if (currentPlayerItem is { } stack)
        {
            Prompt.Confirm(Localize("iteminventory_use_items_label", stack.nameText), UseConsumable);
        }
    }

    public void UseConsumable()
    {
        App.ShowFastLoadScreen();
        UseItemWithDelegate([], UseItemCallback);
    }

    public void OpenSellingItemWindow()
    {
        // The pattern fails for a missing selection as well as for a price of 0, so the window
        // opens only with a stack that can be sold.
        if (currentPlayerItem is { sellingPrice: not 0 } stack)
        {
            itemSellPanel.Open(stack);
        }
    }

    public void CloseSellingItemWindow()
    {
        Audio.PlayTapCloseEffect();
        itemSellPanel.Hide();
    }

    public void SellItems()
    {
        if (currentPlayerItem is not null)
        {
            App.ShowFastLoadScreen();
            Hub.InventorySellItemsWithDelegate(itemSellPanel.SaleFields(), SellItemCallBack);
        }
    }

    private static void GetBuffsWithDelegate(GameManager.ServerPostDelegate callback) =>
        App.PostWithDelegate(GameController.ApiUriPlayerDataBuffs, null, callback);

    private static void GetBuffsCallback(JsonNode? reply)
    {
        if (reply.Succeeded() && reply.Member(BuffsMember) is { } buffs)
        {
            Player.UpdateBuffDataFromJson(buffs);
        }
    }

    private void UseItemWithDelegate(Dictionary<string, string> fields, GameManager.ServerPostDelegate callback)
    {
        // Adds the id to the caller's own dictionary, so each call should bring a fresh one.
        fields[GameController.KeyItemID] = currentPlayerItem?.id ?? "";
        App.PostWithDelegate(GameController.ApiUrItemUse, fields, callback);
    }

    private void UseItemCallback(JsonNode? reply)
    {
        if (!reply.ConcludeQuietly() || currentPlayerItem is not { } stack)
        {
            return;
        }

        // This changes the repository's record itself. A stack of 1 falls to 0, and UpdateStack
        // then removes it.
        stack.quantity--;
        if (reply.Has(BuffMember))
        {
            GetBuffsWithDelegate(GetBuffsCallback);
        }

        UpdateStack(stack);
    }

    private void SellItemCallBack(JsonNode? reply)
    {
        if (reply.ConcludeQuietly() && currentPlayerItem is { } stack)
        {
            // UpdateStack judges by stack.quantity whether the tile stays, so the sale has to be
            // applied before it.
            itemSellPanel.ApplySale(reply);
            UpdateStack(stack);
            itemSellPanel.Hide();
        }
    }
}
