using System.Text.Json.Nodes;

namespace Quillora.LocalServer;

/// <summary>The catalogue, purchases and the energy refill.</summary>
internal static class ShopEndpoints
{
    public static JsonObject Data(Player player) => Reply.Success(new
    {
        shopData = player.Content.Shop.Select(offer => new
        {
            offer.Id,
            offer.Name,
            offer.Description,
            offer.Type,
            offer.Icon,
            offer.Gold,
            offer.Gem,
            offer.PackageItems,
            discount = 0,
            startDate = "0",
            expiryDate = "0",
            duration = "0",
        }),
    });

    /// <summary>A purchase from the store is told from one for gold or gems by its "product_id".</summary>
    public static JsonObject Purchase(Player player, Form form, GemPackSales gemPacks)
    {
        if (form.Has("product_id"))
        {
            gemPacks.Redeem(player, form.RefusingWith(ErrorCode.ReceiptInvalid));
            return Receipt(player);
        }

        var offerId = form.Text("shop_item_id");
        var offer = player.Content.Shop.FirstOrDefault(offer => offer.Id == offerId && offer.Type != ShopOffer.GemPackType)
            ?? throw new Refusal(ErrorCode.NotOnSale);

        // Tomes are also offered in the hatchery, which has no texts for the shop's codes.
        player.Pay(offer.Type == ShopOffer.TomeType ? ErrorCode.BadRequest : ErrorCode.OfferTooDear, offer.Gold, offer.Gem);
        if (offer.Type == ShopOffer.DrawType)
        {
            return Receipt(player, Draw(player, offer.PackageItems[0].Quantity));
        }

        player.Give(offer.PackageItems);
        return Receipt(player);
    }

    /// <summary>Any screen can send it, so it refuses with a code that all have. The update time stays, as in the client.</summary>
    public static JsonObject RefillEnergy(Player player)
    {
        var full = player.Config.Energy.MaxEnergy;
        Refusal.Unless(player.Energy < full, ErrorCode.BadRequest);
        player.Pay(ErrorCode.BadRequest, gems: player.Config.EnergyRefillCost);
        player.Record.Energy = full;
        return Reply.Success(new { energy = full });
    }

    /// <summary>One free place is enough for a draw of any size.</summary>
    private static List<OwnedMonster> Draw(Player player, int count)
    {
        Refusal.Unless(player.HasRoomForMonster, ErrorCode.NoRoomToDraw);
        return Enumerable.Range(0, count)
            .Select(_ => player.AddMonster(player.DrawSpecies(player.Content.Species.Values, player.Content.EggOdds.ShopDraw)))
            .ToList();
    }

    private static JsonObject Receipt(Player player, List<OwnedMonster>? drawn = null) => Reply.Success(new
    {
        player.Record.Coins,
        player.Record.Gems,
        rewards = drawn?.Select(monster => PlayerViews.Monster(player, monster)),
    });
}
