/*
 * Keeps a player's unspent points and the levels of the twelve skills, which can be reached by
 * field or by an index from 0 to 11. LevelAt ties the two together: reading, writing, copying,
 * resetting and summing by index end in its switch. Prices and bonuses are worked out by
 * SkillTreeRules from a level. Setting a level does not charge for it, so a caller that changes
 * one has to adjust skillPoints itself. The skill tree scene holds two of these, the player's
 * settled record and a working copy, and moves values between them with CopyDataFromSkillTree.
 */
using Quillora.Rules;

namespace Quillora.Client.Collection;

/// <summary>The player's unspent skill points and the levels of the twelve skills.</summary>
public sealed class Skilltree
{
    /// <summary>
    /// Has to match the cases of LevelAt: IsSkill and Indices let through whatever lies below this
    /// number, and an index without a case throws.
    /// </summary>
    public const int SkillCount = 12;

    public int skillPoints;

    // In the order of the skill indices, which is not that of the element codes.
    public int fireElement;
    public int waterElement;
    public int etherElement;
    public int natureElement;
    public int shadowElement;
    public int lightElement;
    public int goldIncrease;
    public int resonanceIncrease;
    public int hatchingIncrease;
    public int speedIncrease;
    public int attackPowerIncrease;
    public int magicPowerIncrease;

    public Skilltree()
    {
    }

    /// <summary>
    /// Starts with one point per player level and no skill levels, the same state that
    /// ResetSkillTree returns to. A player of level 7 gets 7 points.
    /// </summary>
    public Skilltree(int playerLevel) => skillPoints = playerLevel;

    private static IEnumerable<int> Indices => Enumerable.Range(0, SkillCount);

    public static Skilltree CreateFromJSON(string jsonString)
    {
        Log.Info(jsonString);
        return JsonMapper.Parse<Skilltree>(jsonString);
    }

    /// <summary>
    /// Copies numbers into this object's own fields, so later changes to one tree do not show in
    /// the other.
    /// </summary>
    public void CopyDataFromSkillTree(Skilltree tree) => Assign(tree.skillPoints, tree.GetSkillLevelViaIndex);

    /// <summary>Takes back every level. The player gets one point per own level.</summary>
    public void ResetSkillTree() => Assign(GameManager.Player.Level, _ => 0);

    /// <summary>The level of a skill; 1 for an index that names none.</summary>
    public int GetSkillLevelViaIndex(int index) => IsSkill(index) ? LevelAt(index) : 1;

    /// <summary>
    /// An index outside 0 to 11 is ignored here, whereas LevelAt would throw. The value is stored
    /// as given, and skillPoints stays as it is.
    /// </summary>
    public void SetSkillLevelViaIndex(int index, int value)
    {
        if (IsSkill(index))
        {
            LevelAt(index) = value;
        }
    }

    /// <summary>
    /// Counts levels, not the points paid for them: two skills at level 3 give 6, whatever they
    /// cost.
    /// </summary>
    public int GetTotalSkillLevels() => Indices.Sum(GetSkillLevelViaIndex);

    /// <summary>The price of a skill's next level.</summary>
    public int CalculateSkillCost(int index) => CalculateSkillCostViaLevel(GetSkillLevelViaIndex(index));

    /// <summary>
    /// The price depends on the level alone, so skills at the same level cost the same to raise.
    /// </summary>
    public int CalculateSkillCostViaLevel(int level) => SkillTreeRules.NextLevelCost(level);

    /// <summary>The string id of a skill's title or of its description.</summary>
    public string GetSkillDescriptionIDViaIndex(int id, bool isLabel) =>
        $"skilltree_{SkillTreeRules.SkillKeys.ElementAtOrDefault(id)}{(isLabel ? "_skill_label" : "_skill_desc")}";

    /// <summary>
    /// Each of these getters pairs a level with its own multiplier.
    /// SkillTreeManager.GetSkillMultiplier repeats the pairs by index, so a change to one belongs
    /// in the other too, or the descriptor would promise a different bonus.
    /// </summary>
    public float GetFireElementValue() => SkillTreeRules.Bonus(fireElement, Config.SKILLTREE_FIRE_ELEMENT_MULTIPLIER);

    public float GetWaterElementValue() => SkillTreeRules.Bonus(waterElement, Config.SKILLTREE_WATER_ELEMENT_MULTIPLIER);

    public float GetEtherElementValue() => SkillTreeRules.Bonus(etherElement, Config.SKILLTREE_ETHER_ELEMENT_MULTIPLIER);

    public float GetNatureElementValue() => SkillTreeRules.Bonus(natureElement, Config.SKILLTREE_NATURE_ELEMENT_MULTIPLIER);

    public float GetShadowElementValue() => SkillTreeRules.Bonus(shadowElement, Config.SKILLTREE_SHADOW_ELEMENT_MULTIPLIER);

    public float GetLightElementValue() => SkillTreeRules.Bonus(lightElement, Config.SKILLTREE_LIGHT_ELEMENT_MULTIPLIER);

    public float GetGoldIncreaseValue() => SkillTreeRules.Bonus(goldIncrease, Config.SKILLTREE_GOLD_INCREASE_MULTIPLIER);

    public float GetResonanceIncreaseValue() =>
        SkillTreeRules.Bonus(resonanceIncrease, Config.SKILLTREE_RESONANCE_INCREASE_MULTIPLIER);

    public float GetHatchingIncreaseValue() =>
        SkillTreeRules.Bonus(hatchingIncrease, Config.SKILLTREE_HATCHING_INCREASE_MULTIPLIER);

    public float GetSpeedIncreaseValue() => SkillTreeRules.Bonus(speedIncrease, Config.SKILLTREE_SPEED_INCREASE_MULTIPLIER);

    public float GetAttackPowerIncreaseValue() =>
        SkillTreeRules.Bonus(attackPowerIncrease, Config.SKILLTREE_ATTACK_POWER_INCREASE_MULTIPLIER);

    public float GetMagicPowerIncreaseValue() =>
        SkillTreeRules.Bonus(magicPowerIncrease, Config.SKILLTREE_MAGIC_POWER_INCREASE_MULTIPLIER);

    /// <summary>The text that an update sends.</summary>
    public string ToJsonString() => WireText(GetSkillLevelViaIndex);

    /// <summary>The same, with 0 for every level that equals the other tree's.</summary>
    public string ToJsonString(Skilltree comparingTree) =>
        WireText(index => LevelAt(index) == comparingTree.LevelAt(index) ? 0 : LevelAt(index));

    private static bool IsSkill(int index) => index is >= 0 and < SkillCount;

    // The server expects the numbers as strings.
    private static string WireMember(string key, int value) => $"\"{key}\":\"{RecordText.Decimal(value)}\"";

    /// <summary>
    /// Writes the points first and then one member per entry of SkillKeys. With 3 points left, the
    /// text starts with the points key and "3", followed by the levels. The points are written in
    /// full even when the levels are compared with another tree.
    /// </summary>
    private string WireText(Func<int, int> levelOf)
    {
        // A key's position in SkillKeys serves as the skill index, so that list has to keep the
        // order of LevelAt, or levels would be sent under the wrong names.
        var levels = SkillTreeRules.SkillKeys.Select((key, index) => WireMember(key, levelOf(index)));
        return "{" + string.Join(", ", levels.Prepend(WireMember(SkillTreeRules.PointsKey, skillPoints))) + "}";
    }

    /// <summary>
    /// Calls levelOf for one index at a time, just before writing that level, so a levelOf that
    /// reads this same tree sees the lower indices already replaced.
    /// </summary>
    private void Assign(int points, Func<int, int> levelOf)
    {
        skillPoints = points;
        foreach (var index in Indices)
        {
            LevelAt(index) = levelOf(index);
        }
    }

    /// <summary>
    /// Returns a reference to the field, so one switch serves both reading and writing: LevelAt(6)
    /// = 2 sets goldIncrease. Callers check the index with IsSkill or take it from a fixed list,
    /// because any other value throws.
    /// </summary>
    private ref int LevelAt(int index)
    {
        switch (index)
        {
            case 0: return ref fireElement;
            case 1: return ref waterElement;
            case 2: return ref etherElement;
            case 3: return ref natureElement;
            case 4: return ref shadowElement;
            case 5: return ref lightElement;
            case 6: return ref goldIncrease;
            case 7: return ref resonanceIncrease;
            case 8: return ref hatchingIncrease;
            case 9: return ref speedIncrease;
            case 10: return ref attackPowerIncrease;
            case 11: return ref magicPowerIncrease;
            default: throw new ArgumentOutOfRangeException(nameof(index));
        }
    }
}
