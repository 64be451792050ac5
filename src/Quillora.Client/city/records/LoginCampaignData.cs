/*
 * Reads a login campaign from JSON and finds the reward for a given day. CreateFromJSON fills the
 * plain fields first, then derives the dates in seconds and loads the rewards into the campaign's
 * own repository, so a campaign made any other way has zero dates and no rewards loaded.
 */
using System.Text.Json.Serialization;

namespace Quillora.Client.City;

/// <summary>A login bonus calendar, with one reward per day.</summary>
public sealed class LoginCampaignData : IBaseDataItem
{
    public string campaignId = "";
    public string campaignType = "";
    public string startDate = "";
    public string expiryDate = "";

    [JsonIgnore] public readonly RewardDataRepository rewardDataRepository = new();
    [JsonIgnore] public long startDateSeconds;
    [JsonIgnore] public long expiryDateSeconds;

    public static LoginCampaignData CreateFromJSON(string json)
    {
        var campaign = JsonMapper.Parse<LoginCampaignData>(json);
        campaign.startDateSeconds = RecordText.ToSeconds(campaign.startDate);
        campaign.expiryDateSeconds = RecordText.ToSeconds(campaign.expiryDate);
        // The text is parsed a second time because the rewards are no mapped field; they are taken
        // from the "reward" member as a node.
        campaign.rewardDataRepository.LoadDataFromJson(Json.Parse(json).Member("reward"), true, null);
        return campaign;
    }

    public string GetUniqueKey() => campaignId;

    /// <summary>
    /// Callers must allow for null, as a day may have no reward.
    /// </summary>
    public RewardData? FindRewardDataForDay(int day) => rewardDataRepository.FindDataForDay(day);
}
