using System.Text.Json.Serialization;

namespace Quillora.Client.Data;

/// <summary>One level of a skill: up to three modifiers, each a code (effect × 10 + targets) with two numbers.</summary>
public sealed class SkillLevelData : IBaseDataItem
{
    public int level;
    public string skillAnimationId = "";

    /// <summary>The string id of the description's format.</summary>
    public string skillDescription = "";
    public int modifier1;
    public int modifier2;
    public int modifier3;
    public int property;
    public float value1;
    public float value2;
    public float value3;
    public float value4;
    public float value5;
    public float value6;

    /// <summary>The description with the numbers as they stand in the row.</summary>
    [JsonIgnore] public string skillLevelDescription = "";

    public static SkillLevelData CreateFromJSON(string json)
    {
        var row = JsonMapper.Parse<SkillLevelData>(json);
        row.ResolveDescription();
        return row;
    }

    /// <summary>A value as descriptions show it for a power. The battle has formulas of its own.</summary>
    public static float GetSkillValue(int modifier, float value, int power) => (modifier / 10) switch
    {
        Skill.SKILL_TYPE_DIRECT_ATTACK or Skill.SKILL_TYPE_DAMAGE_OVER_TIME or Skill.SKILL_TYPE_MULTIPLE_ATTACKS
            or Skill.SKILL_TYPE_TEAM_SHIELD or Skill.SKILL_TYPE_SELF_SHIELD => power * value / 3f,
        Skill.SKILL_TYPE_HEAL or Skill.SKILL_TYPE_HEAL_OVER_TIME => power * value * 0.5f,
        _ => value,
    };

    public string GetUniqueKey() => RecordText.Padded(level);

    public string SkillDescriptionWithPower(int power) => Localize(skillDescription, modifier1 % 10,
        (int)GetSkillValue(modifier1, value1, power), value2,
        (int)GetSkillValue(modifier2, value3, power), value4,
        (int)GetSkillValue(modifier3, value5, power), value6);

    internal string UnscaledDescription() =>
        Localize(skillDescription, Math.Abs(modifier1 % 10), value1, value2, value3, value4, value5, value6);

    internal void ResolveDescription() => skillLevelDescription = UnscaledDescription();
}
