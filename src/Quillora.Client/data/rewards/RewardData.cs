using System.Text.Json.Serialization;

namespace Quillora.Client.Data;

/// <summary>A reward line of a mission, or of one day of a login campaign.</summary>
public sealed class RewardData : IBaseDataItem
{
    public const int ClaimedStatusNone = 0;
    public const int ClaimedStatusTodayClaimed = 1;
    public const int ClaimedStatusClaimed = 2;

    public string rewardId = "";
    public int day;
    public int type;

    /// <summary>The item type of what is paid.</summary>
    public int rewardType;
    public int quantity;
    public int rarity;

    [JsonIgnore] public int claimedStatus = ClaimedStatusNone;

    private ItemData? catalogueItem;
    private bool isLinked;

    /// <summary>The catalogue item that is paid; null when there is none.</summary>
    /// <remarks>A mission's line finds it by id on first use, since the catalogue may be read after the missions.</remarks>
    public ItemData? itemMasterReference => isLinked ? catalogueItem : Catalogue.FindItem(rewardId);

    private static ItemDataRepository Catalogue => Hub.itemDataRepository;

    public static RewardData CreateFromJSON(string json)
    {
        var reward = JsonMapper.Parse<RewardData>(json);
        reward.catalogueItem = Catalogue.FindRewardItem(reward.rewardId, reward.rewardType);
        reward.isLinked = true;
        return reward;
    }

    public static IComparer<RewardData> GetComparerSort() => new SortComparer<RewardData>(reward => reward.rewardId);

    public string GetUniqueKey() => rewardId;
}
