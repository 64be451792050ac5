using System.Text.Json.Nodes;

namespace Quillora.LocalServer;

/// <summary>Uses and sells items.</summary>
internal static class ItemEndpoints
{
    public static JsonObject Use(Player player, Form form)
    {
        var itemId = form.Text("item_id");
        player.Take(itemId, 1, ErrorCode.NoSuchItem);
        Refusal.Unless(player.Content.Items[itemId].Type == ItemType.Consumable, ErrorCode.ItemNotUsable);
        player.AdvanceGoals(GoalKind.UseItems, itemId);
        return Reply.Success(new { buff = PlayerViews.Buff(player, player.StartBuff(itemId)) });
    }

    /// <summary>Two screens sell here. Only an egg comes with a rarity, and its refusals take the hatchery's codes.</summary>
    public static JsonObject Sell(Player player, Form form)
    {
        if (form.Has("rarity"))
        {
            return SellEggs(player, form.RefusingWith(ErrorCode.BadRequest));
        }

        var quantity = form.Number("quantity");
        Refusal.Unless(quantity > 0, ErrorCode.SaleBadRequest);
        return Sell(player, form.Text("item_id"), quantity, ErrorCode.SaleBadRequest);
    }

    // Two screens sell eggs, and of the codes for it they have only the general one in common.
    private static JsonObject SellEggs(Player player, Form form)
    {
        var itemId = form.Text("item_id");
        var quantity = form.RefusingWith(ErrorCode.EggQuantityInvalid).Number("quantity");
        Refusal.Unless(quantity > 0, ErrorCode.EggQuantityInvalid);
        var isOwned = player.QuantityOf(itemId) > 0 && player.Content.Items[itemId].Properties.Rarity == form.Number("rarity");
        Refusal.Unless(isOwned, ErrorCode.BadRequest);
        return Sell(player, itemId, quantity, ErrorCode.BadRequest);
    }

    private static JsonObject Sell(Player player, string itemId, int quantity, ErrorCode tooFew)
    {
        player.Take(itemId, quantity, tooFew);
        player.Earn(Item.Gold, int.CreateSaturating((long)quantity * player.Content.Items[itemId].SellingPrice));
        return Reply.Success(new { player.Record.Coins });
    }
}
