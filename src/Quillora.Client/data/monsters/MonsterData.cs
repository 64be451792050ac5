using System.Text.Json.Serialization;

namespace Quillora.Client.Data;

/// <summary>A species. Its statistics are those that it reaches at its last level.</summary>
public sealed class MonsterData : IBaseDataItem
{
    public const int StatusNormal = 0;
    public const int StatusFusing = 1;
    public const string SortComparerTemplate = "{0}-{1}";

    /// <summary>Also the name of the species' asset bundle.</summary>
    public string id = "";

    /// <summary>A string id in the file, the text once read.</summary>
    public string name = "";

    /// <summary>A string id in the file, the text once read.</summary>
    public string biography = "";
    public int maxResonance;
    public int maxLevel;
    public int health;
    public int attackPower;
    public int defence;
    public int magicPower;
    public int magicDefence;
    public int speed;
    public int element;
    public int battleSlot;
    public int skill1Id;
    public int skill2Id;
    public int size;

    [JsonIgnore] public List<PlayerRuneData> playerRuneDataList = [];

    public string MonsterAnimationId => id + "_animation";

    public static MonsterData CreateFromJSON(string json)
    {
        var species = JsonMapper.Parse<MonsterData>(json);
        species.name = RecordText.Resolve(species.name);
        species.biography = RecordText.Resolve(species.biography);
        species.maxResonance = Math.Max(0, Math.Min(Config.MAX_RESONANCE, species.maxResonance));
        return species;
    }

    public static IComparer<MonsterData> GetComparerSort() =>
        new SortComparer<MonsterData>(species => RecordText.Format(SortComparerTemplate, RecordText.Padded(species.element), species.id));

    public static string PortraitAssetName(string speciesId) => $"assets/graphics/monster/portrait/{speciesId}.png";

    public string GetUniqueKey() => id;

    public string GetPortraitAssetName() => PortraitAssetName(id);
}
