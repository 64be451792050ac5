using System.Text.Json.Serialization;

namespace Quillora.Client.Adventure;

/// <summary>An area of the world map, with its levels.</summary>
public sealed class MapData : IBaseDataItem
{
    public string id = "";

    // String ids.
    public string areaName = "";
    public string description = "";

    public int minDifficulty;
    public int maxDifficulty;

    /// <summary>In playing order. A level is known everywhere by its position here.</summary>
    public MapLevelData[] levels = [];

    [JsonIgnore] public string areaNameText = "";
    [JsonIgnore] public string descriptionText = "";

    public static MapData CreateFromJSON(string json)
    {
        var map = JsonMapper.Parse<MapData>(json);
        map.areaNameText = RecordText.Resolve(map.areaName);
        map.descriptionText = RecordText.Resolve(map.description);
        foreach (var level in map.levels)
        {
            level.levelNameText = RecordText.Resolve(level.name);
        }

        return map;
    }

    public static IComparer<MapData> GetComparerSort() => new SortComparer<MapData>(map => map.id);

    public string GetUniqueKey() => id;
}
