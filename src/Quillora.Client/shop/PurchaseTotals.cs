namespace Quillora.Client.Shop;

/// <summary>Reads the balances that the reply to a purchase brings.</summary>
internal static class PurchaseTotals
{
    /// <summary>A balance that the reply does not name stays as it is.</summary>
    public static void ApplyTotals(this PlayerData player, JsonNode reply)
    {
        if (reply.Has(HttpResponseKeys.Gems))
        {
            player.UpdateGems(reply.Int(HttpResponseKeys.Gems) - player.Gems);
        }

        if (reply.Has(HttpResponseKeys.Coins))
        {
            player.UpdateCoins(reply.Int(HttpResponseKeys.Coins) - player.Coins);
        }
    }
}
