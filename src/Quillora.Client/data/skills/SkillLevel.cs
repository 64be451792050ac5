/*
 * Pairs one master row with modifiers built from it at construction: each code takes two
 * consecutive values, so the second gets value3 and value4. The remaining properties read the row
 * or the first modifier on each call.
 */
namespace Quillora.Client.Data;

/// <summary>One level of a monster's skill, with its three modifiers.</summary>
public sealed class SkillLevel(SkillLevelData row)
{
    public readonly SkillLevelData skillLevelMasterData = row;

    /// <summary>Always all three, under the keys 1, 2 and 3.</summary>
    public readonly OrderedDictionary<int, SkillModifier> modifiers = new()
    {
        [SkillModifier.FirstModifierIndex] = new SkillModifier(row.modifier1, row.value1, row.value2),
        [SkillModifier.SecondModifierIndex] = new SkillModifier(row.modifier2, row.value3, row.value4),
        [SkillModifier.ThirdModifierIndex] = new SkillModifier(row.modifier3, row.value5, row.value6),
    };

    /// <summary>
    /// The first modifier alone decides: code 10003 gives 3 targets, whatever the other two codes
    /// end in.
    /// </summary>
    public int TargetNumber => modifiers[SkillModifier.FirstModifierIndex].NumberOfTargets;

    public string DescriptionID => skillLevelMasterData.skillDescription;

    public int Property => skillLevelMasterData.property;

    public string AnimationID => skillLevelMasterData.skillAnimationId;

    public int Level => skillLevelMasterData.level;
}
