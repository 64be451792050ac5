using System.Text.Json.Serialization;

namespace Quillora.Client.Data;

/// <summary>A skill of the master data, with one row per level.</summary>
public sealed class SkillData : IBaseDataItem
{
    public int id;

    /// <summary>The string id of the name.</summary>
    public string skillName = "";
    public List<SkillLevelData> levels = [];

    [JsonIgnore] public string skillNameDescription = "";

    public static SkillData CreateFromJSON(string json)
    {
        var skill = JsonMapper.Parse<SkillData>(json);
        skill.levels.ForEach(level => level.ResolveDescription());
        skill.skillNameDescription = RecordText.Resolve(skill.skillName);
        return skill;
    }

    public static IComparer<SkillData> GetComparerSort() => new SortComparer<SkillData>(skill => skill.GetUniqueKey());

    public string GetUniqueKey() => RecordText.Padded(id);

    /// <summary>The rows up to a level, in order.</summary>
    public IEnumerable<SkillLevelData> QueryWithResonanceMaxCondition(int key) =>
        SortSkillLevelData().Where(row => row.level <= key);

    public SkillLevelData? FindSkillLevelData(int level) => levels.Find(row => row.level == level);

    public IEnumerable<SkillLevelData> SortSkillLevelData() => levels.OrderBy(row => row.level);
}
