namespace Quillora.Client.Data;

/// <summary>A kind of rune.</summary>
public sealed class RuneData : IBaseDataItem
{
    public const string descriptionSuffix = "_description";
    public const string effectSuffix = "_desc";

    public string id = "";

    /// <summary>The string id of the name, and at once the id of the rune's set.</summary>
    public string name = "";
    public int rarity;
    public int modifier;
    public int minLevel;
    public int maxLevel;
    public int minValue;
    public int maxValue;

    public static RuneData CreateFromJSON(string json) => JsonMapper.Parse<RuneData>(json);

    public static IComparer<RuneData> GetComparerSort() => new SortComparer<RuneData>(rune => rune.id);

    public string GetUniqueKey() => id;

    public string GetRuneDescriptionID() => name + descriptionSuffix;
}
