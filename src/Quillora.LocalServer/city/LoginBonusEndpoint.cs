using System.Text.Json.Nodes;

namespace Quillora.LocalServer;

/// <summary>The login calendar. There is no claim request: the first visit of a day pays.</summary>
internal static class LoginBonusEndpoint
{
    private const string ThirtyDayCalendar = "30";

    /// <summary>Only the reply that pays names a day, because the client credits every day that it is told of.</summary>
    public static JsonObject Visit(Player player)
    {
        var campaign = player.Content.LoginCampaign;
        object[] loginRewards = PayIfDue(player) is { } day ? [new { campaignId = campaign.Id, day }] : [];
        return Reply.Success(new { loginCampaigns = new Dictionary<string, object> { [campaign.Id] = View(player) }, loginRewards });
    }

    private static int? PayIfDue(Player player)
    {
        if (player.Now < player.Record.NextLoginBonusTime)
        {
            return null;
        }

        var days = player.Content.LoginCampaign.Days;
        var index = player.Record.LoginBonusesPaid++ % days.Length;
        player.Record.NextLoginBonusTime = player.NextMidnight;
        player.Give(days[index].ItemId, days[index].Quantity);
        return index + 1;
    }

    private static object View(Player player) => new
    {
        campaignId = player.Content.LoginCampaign.Id,
        campaignType = ThirtyDayCalendar,
        startDate = Reply.Text(player.Record.CreatedTime),
        expiryDate = Reply.Text(player.FarFuture),
        reward = player.Content.LoginCampaign.Days.Index().ToDictionary(
            gift => Reply.Text(gift.Index + 1),
            gift => View(player.Content.Items[gift.Item.ItemId], gift.Item.Quantity, gift.Index + 1)),
    };

    private static object View(Item item, int quantity, int day) =>
        new { rewardId = item.Id, day, rewardType = item.Type, quantity, item.Properties.Rarity };
}
