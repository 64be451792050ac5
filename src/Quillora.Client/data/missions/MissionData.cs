using System.Text.Json.Serialization;

namespace Quillora.Client.Data;

/// <summary>A story goal, a timed mission or an achievement of the master data.</summary>
public sealed class MissionData : IBaseDataItem
{
    public string id = "";
    public int type;

    /// <summary>The string id of the title.</summary>
    public string title = "";
    public string chainId = "";
    public int chainIndex;
    public List<MissionRequirementData> requirements = [];
    public List<RewardData> rewards = [];

    [JsonIgnore] public string titleDescription = "";

    public static MissionData CreateFromJSON(string json)
    {
        var mission = JsonMapper.Parse<MissionData>(json);
        mission.titleDescription = RecordText.Resolve(mission.title);
        return mission;
    }

    public static IComparer<MissionData> GetComparerSort() => new SortComparer<MissionData>(mission => mission.id);

    public string GetUniqueKey() => id;
}
