using System.Text.Json.Serialization;

namespace Quillora.Client.Data;

/// <summary>A rune that the player owns, with its rolled level and value.</summary>
public sealed class PlayerRuneData : IBaseDataItem
{
    /// <summary>The instance id.</summary>
    public string id = "";

    /// <summary>The id of its kind.</summary>
    public string runeId = "";
    public int rarity;
    public int modifier;
    public int level;

    /// <summary>Stat points, or whole percents for a percentage code.</summary>
    public int value;

    /// <summary>1 in a monster's slot, 0 while free.</summary>
    public int socketed;

    /// <summary>Null when the master data lacks the kind; screens leave such a rune out.</summary>
    [JsonIgnore] public RuneData? runeData;

    public int ModifierID => modifier;

    public static PlayerRuneData CreateFromJSON(string json)
    {
        var rune = JsonMapper.Parse<PlayerRuneData>(json);
        rune.runeData = Hub.runeDataRepository.FindDataWithStringKey(rune.runeId);
        return rune;
    }

    public string GetUniqueKey() => id;

    /// <summary>The name of the rune's icon among the item icons.</summary>
    public string GetItemRuneId() => "item_" + runeData?.name;
}
