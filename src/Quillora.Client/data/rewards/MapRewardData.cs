namespace Quillora.Client.Data;

/// <summary>One thing that a map level pays at one difficulty.</summary>
public sealed class MapRewardData : IBaseDataItem
{
    public const string SearchUniqueKeyTemplate = "{0}-{1}-{2}-{3}-{4}";
    public const string LevelKey = "{0}-{1}-{2}";

    /// <summary>The map id.</summary>
    public string id = "";
    public int levelId;
    public int difficulty;

    /// <summary>An item id, or the id of a kind of rune.</summary>
    public string itemId = "";
    public PropertiesData itemProperties = new();
    public int type;
    public int quantity;
    public int rarity;

    public static MapRewardData CreateFromJSON(string json) => JsonMapper.Parse<MapRewardData>(json);

    public static IComparer<MapRewardData> GetComparerSort() => new SortComparer<MapRewardData>(reward => reward.GetUniqueKey());

    public string GetUniqueKey() => RecordText.Format(SearchUniqueKeyTemplate, id, levelId, difficulty, itemId, rarity);

    public string GetLevelKey() => RecordText.Format(LevelKey, id, levelId, difficulty);
}
