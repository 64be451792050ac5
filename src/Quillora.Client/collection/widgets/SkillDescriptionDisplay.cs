/*
 * Fills one row with a skill level's number, description and colours, and shows the lock where
 * asked. Initialize sets each of these anew, so a reused row keeps nothing from its last level.
 */
namespace Quillora.Client.Collection;

/// <summary>The row that describes one level of a monster's skill.</summary>
public sealed class SkillDescriptionDisplay : Component
{
    public required Text levelText;
    public required Text descriptionText;
    public required IReadOnlyList<Color> levelColorList;
    public required IReadOnlyList<Node> skillLevelFrameList;
    public required Image lockedIcon;
    public required Color lockedSkillColor;
    public required Color unlockedSkillColor;

    public void Initialize(SkillLevelData skill, PlayerMonsterData playerMonsterData, bool isLocked)
    {
        var monster = new PlayerMonster(playerMonsterData);
        // Levels count from 1 and indices from 0. With five colours, level 3 gives index 2, level
        // 7 gives 4 and level 0 gives 0. An empty colour list makes Math.Clamp throw.
        var index = Math.Clamp(skill.level, 1, levelColorList.Count) - 1;
        skillLevelFrameList.ShowOnly(index);
        levelText.Value = Localize("skill_level", skill.level);
        levelText.Color = isLocked ? lockedSkillColor : levelColorList[index];
        descriptionText.Value = skill.SkillDescriptionWithPower(Math.Max(monster.AttackPower, monster.MagicPower));
        descriptionText.Color = isLocked ? lockedSkillColor : unlockedSkillColor;
        lockedIcon.Show(isLocked);
    }
}
