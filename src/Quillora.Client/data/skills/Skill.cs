using Quillora.Client.Battle;

namespace Quillora.Client.Data;

/// <summary>One skill of one monster. Its level starts at the monster's resonance.</summary>
public sealed class Skill
{
    public const int SKILL_TYPE_DIRECT_ATTACK = 1000;
    public const int SKILL_TYPE_DAMAGE_OVER_TIME = 1010;
    public const int SKILL_TYPE_PARALYZE = 1020;
    public const int SKILL_TYPE_MULTIPLE_ATTACKS = 1030;
    public const int SKILL_TYPE_TEAM_SHIELD = 1040;
    public const int SKILL_TYPE_TEAM_DAMAGE_REDUCTION = 1050;
    public const int SKILL_TYPE_SELF_SHIELD = 1060;
    public const int SKILL_TYPE_SLOW_PERCENT = 1070;
    public const int SKILL_TYPE_HEAL = 2010;
    public const int SKILL_TYPE_HEAL_DISPEL = 2020;
    public const int SKILL_TYPE_HEAL_OVER_TIME = 2030;

    public readonly SkillData skillMasterData;
    public readonly PlayerMonster? parentPlayerMonster;
    public readonly EnemyMonster? parentEnemyMonster;

    /// <summary>The levels by their number, from 1.</summary>
    public readonly Dictionary<int, SkillLevel> skillLevels = [];

    private int currentSkillLevel;

    public Skill(SkillData skillData, Monster owner)
    {
        skillMasterData = skillData;
        parentPlayerMonster = owner as PlayerMonster;
        parentEnemyMonster = owner as EnemyMonster;
        MaxSkillLevel = owner.MaxResonance;
        currentSkillLevel = owner.Resonance;
        foreach (var row in skillData.levels)
        {
            skillLevels.TryAdd(row.level, new SkillLevel(row));
        }
    }

    public int MaxSkillLevel { get; }

    /// <summary>The string id of the name.</summary>
    public string SkillName => skillMasterData.skillName;

    public int SkillId => skillMasterData.id;

    public int CurrentSkillLevel
    {
        get => currentSkillLevel;
        set => currentSkillLevel = value <= 0 ? 1 : Math.Min(value, MaxSkillLevel);
    }

    /// <summary>The description of a level with its numbers unscaled; empty for a level that the skill lacks.</summary>
    public string GetSkillDescriptionByLevel(int level) =>
        skillLevels.GetValueOrDefault(level)?.skillLevelMasterData.UnscaledDescription() ?? "";
}
