using System.Text.Json.Serialization;

namespace Quillora.Client.Data;

/// <summary>A stat code of runes, with its display name.</summary>
public sealed class RuneModifierData : IBaseDataItem
{
    public int id;

    /// <summary>The string id of the display name.</summary>
    public string effect = "";

    /// <summary>Written straight after a value, so it brings its own blank or percent sign.</summary>
    [JsonIgnore] public string name = "";

    public static RuneModifierData CreateFromJSON(string json)
    {
        var modifier = JsonMapper.Parse<RuneModifierData>(json);
        modifier.name = RecordText.Resolve(modifier.effect);
        return modifier;
    }

    public static IComparer<RuneModifierData> GetComparerSort() =>
        new SortComparer<RuneModifierData>(modifier => RecordText.Decimal(modifier.id));

    public string GetUniqueKey() => RecordText.Padded(id);
}
