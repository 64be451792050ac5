using System.Text.Json.Serialization;

namespace Quillora.Client.Data;

/// <summary>A message to the player, which may carry rewards.</summary>
public sealed class PlayerMailData : IBaseDataItem
{
    // The member that marks an entry of the rewards as an item, a monster or something else.
    public const string rewardTypeItem = "itemID";
    public const string rewardTypeMonster = "monsterID";
    public const string rewardTypeMisc = "miscID";

    public const int StatusUnread = 1;
    public const int StatusRead = 2;

    public string mailId = "";
    public int type;
    public string title = "";
    public string sender = "";
    public string message = "";

    /// <summary>The JSON text of an array of reward entries.</summary>
    public string rewards = "";
    public string createdDate = "";
    public string expiryDate = "";

    [JsonIgnore] public long createdDateSeconds;
    [JsonIgnore] public long expiryDateSeconds;
    [JsonIgnore] public long modifiedDateSeconds;
    [JsonIgnore] public List<ItemData> rewardsItemList = [];
    [JsonIgnore] public List<MonsterData> rewardsMonsterList = [];
    [JsonIgnore] public List<RewardData> rewardsList = [];

    public static PlayerMailData CreateFromJSON(string json)
    {
        var mail = JsonMapper.Parse<PlayerMailData>(json);
        mail.ParseDateToSeconds();
        return mail;
    }

    public string GetUniqueKey() => mailId;

    public void ParseDateToSeconds()
    {
        createdDateSeconds = RecordText.ToSeconds(createdDate);
        expiryDateSeconds = RecordText.ToSeconds(expiryDate);
    }
}
