namespace Quillora.Client.Data;

/// <summary>One bonus that a number of runes of the same set give together.</summary>
public sealed class RuneSetData : IBaseDataItem
{
    public const string SearchUniqueKeyTemplate = "{0}-{1}-{2}";

    /// <summary>The set id.</summary>
    public string id = "";

    /// <summary>The tier: how many runes of the set it takes.</summary>
    public int runeNumber;
    public int modifier;

    /// <summary>Stat points, or hundredths of a percent for a percentage code.</summary>
    public int value;

    /// <summary>The stat points, or the fraction of the statistic, that the bonus adds.</summary>
    public float Value => Rune.IsPercentage(modifier) ? value / 10000f : value;

    /// <summary>The number that the bonus line shows.</summary>
    public float ValueText => Rune.IsPercentage(modifier) ? value / 100f : value;

    public static RuneSetData CreateFromJSON(string json) => JsonMapper.Parse<RuneSetData>(json);

    public static IComparer<RuneSetData> GetComparerSort() => new SortComparer<RuneSetData>(row => row.GetUniqueKey());

    public string GetUniqueKey() =>
        RecordText.Format(SearchUniqueKeyTemplate, id, RecordText.Padded(runeNumber), RecordText.Padded(modifier));
}
