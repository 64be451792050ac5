using System.Text.Json.Serialization;

namespace Quillora.Client.City;

/// <summary>The day of a login campaign that the player is on today.</summary>
public sealed class LoginRewardData : IBaseDataItem
{
    public string campaignId = "";

    /// <summary>From 1.</summary>
    public int day;

    /// <summary>Null when the campaign was not among those loaded.</summary>
    [JsonIgnore] public LoginCampaignData? campaignMasterReference;

    public LoginRewardData()
    {
    }

    public LoginRewardData(string campaignId, int day)
    {
        this.campaignId = campaignId;
        this.day = day;
        campaignMasterReference = Hub.loginCampaignDataRepository.FindDataWithStringKey(campaignId);
    }

    public static LoginRewardData CreateFromJSON(string json)
    {
        var read = JsonMapper.Parse<LoginRewardData>(json);
        return new LoginRewardData(read.campaignId, read.day);
    }

    public string GetUniqueKey() => campaignId;
}
