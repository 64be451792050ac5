/*
 * Shows one skill in the side panel and lets the player add or take back pending levels. A tap on
 * an icon starts UpdateSkillInformation, which chooses the skill and has DescribeLevel fill in the
 * texts. Plus and minus describe the neighbouring level first, and InitialAllocateSkillPoints then
 * brings the points, the icon and the working copy up to it. The settled record is only read here,
 * as the floor for removing levels and the base of the total cost.
 */
using Quillora.Rules;

namespace Quillora.Client.Collection;

// The panel that describes one skill, and adds and removes its pending levels.
public sealed partial class SkillTreeManager
{
    public float descriptorTweenTime = 0.1f;

    /// <summary>
    /// A skill index. It is 0 until the first tap, so the refill at scene start describes skill 0
    /// in a panel that is still hidden.
    /// </summary>
    private int currentSkillID;

    /// <summary>The level that the descriptor shows.</summary>
    private int tempSkillLevel;

    /// <summary>What the shown level costs beyond the settled one.</summary>
    private int tempTotalSkillPoints => PointsBetween(Settled.GetSkillLevelViaIndex(currentSkillID), tempSkillLevel);

    /// <summary>
    /// Follows the index order of Skilltree.LevelAt, and has to give each skill the multiplier that
    /// its getter in Skilltree uses.
    /// </summary>
    public static float GetSkillMultiplier(int index) => index switch
    {
        0 => Config.SKILLTREE_FIRE_ELEMENT_MULTIPLIER,
        1 => Config.SKILLTREE_WATER_ELEMENT_MULTIPLIER,
        2 => Config.SKILLTREE_ETHER_ELEMENT_MULTIPLIER,
        3 => Config.SKILLTREE_NATURE_ELEMENT_MULTIPLIER,
        4 => Config.SKILLTREE_SHADOW_ELEMENT_MULTIPLIER,
        5 => Config.SKILLTREE_LIGHT_ELEMENT_MULTIPLIER,
        6 => Config.SKILLTREE_GOLD_INCREASE_MULTIPLIER,
        7 => Config.SKILLTREE_RESONANCE_INCREASE_MULTIPLIER,
        8 => Config.SKILLTREE_HATCHING_INCREASE_MULTIPLIER,
        9 => Config.SKILLTREE_SPEED_INCREASE_MULTIPLIER,
        10 => Config.SKILLTREE_ATTACK_POWER_INCREASE_MULTIPLIER,
        11 => Config.SKILLTREE_MAGIC_POWER_INCREASE_MULTIPLIER,
        _ => 0,
    };

    public void HoverSkillIconDescription(Button button, int instanceID) => StartTask(UpdateSkillInformation(instanceID));

    /// <summary>
    /// Hiding and allowing swipes again wait for the end of the fade, so the panel stays visible
    /// while it fades out.
    /// </summary>
    public void TweenAndHideDescriptor() => FadeDescriptor(0).OnComplete(() =>
    {
        skillTreeUIHelper?.swipeManager.SetAllowSwipe(true);
        descriptor.skillDescriptorObj.Hide();
    });

    public void AllocateSkillPoints()
    {
        // Compares with the working copy's points, from which pending levels are already paid. An
        // equal amount is enough: at a price of 3, 3 points pass and 2 bring the warning.
        if (playerSkillPoints < skillTree.CalculateSkillCostViaLevel(tempSkillLevel))
        {
            Warn(StringManager.Instance.Strings["skilltree_insufficient_skillpoints_warning"]);
            return;
        }

        // Has to come first, because InitialAllocateSkillPoints moves the working copy to the
        // level stored here.
        DescribeLevel(tempSkillLevel + 1);
        InitialAllocateSkillPoints();
    }

    /// <summary>Only a pending level can be removed.</summary>
    public void MinusSkillPoints()
    {
        // With a settled level of 2 and 3 shown, one removal leads back to 2, and the next does
        // nothing.
        if (tempSkillLevel > Settled.GetSkillLevelViaIndex(currentSkillID))
        {
            DescribeLevel(tempSkillLevel - 1);
            InitialAllocateSkillPoints();
        }
    }

    /// <summary>The price of going from one level to another; negative downward.</summary>
    private static int PointsBetween(int from, int to) => (int)(SkillTreeRules.TotalCost(to) - SkillTreeRules.TotalCost(from));

    private IEnumerator<Wait> UpdateSkillInformation(int index)
    {
        yield return Wait.Frame;
        skillTreeUIHelper?.swipeManager.SetAllowSwipe(false);
        descriptor.skillDescriptorObj.Show();
        FadeDescriptor(1);
        // Set before RefillDescriptor, which looks up the level, bonus and texts by it.
        currentSkillID = index;
        descriptor.skillTitle.Value = StringManager.Instance.Strings[skillTree.GetSkillDescriptionIDViaIndex(index, isLabel: true)];
        descriptor.skillDescriptorSkillIcon.Sprite = SkillButtons[index].skillIconImage.Sprite;
        RefillDescriptor();
    }

    // The latest fade wins, so that one still closing the panel cannot hide it once it has been opened again.
    private Tween FadeDescriptor(float alpha)
    {
        Tween.Cancel(descriptor.skillDescriptorObj);
        return Tween.Alpha(descriptor.skillDescriptorObj, alpha, descriptorTweenTime);
    }

    /// <summary>
    /// Reads the working copy, so reopening a skill shows its pending levels too.
    /// </summary>
    private void RefillDescriptor() => DescribeLevel(skillTree.GetSkillLevelViaIndex(currentSkillID));

    private void DescribeLevel(int level)
    {
        // Stored before the texts are written, since tempTotalSkillPoints is computed from it.
        // That total is 0 when the level is the settled one.
        tempSkillLevel = level;
        var bonus = SkillTreeRules.Bonus(level, GetSkillMultiplier(currentSkillID));
        descriptor.skillDescriptor.Value = Localize(skillTree.GetSkillDescriptionIDViaIndex(currentSkillID, isLabel: false), bonus);
        descriptor.skillDescriptorLevelText.Value = RecordText.Decimal(level);
        descriptor.skillDescriptorCostText.Value = Localize(SkillIcon.skillTreeCostID, skillTree.CalculateSkillCostViaLevel(level));
        descriptor.skillDescriptorTotalCostText.Value = Localize("skilltree_totalcost", tempTotalSkillPoints);
    }

    /// <summary>Brings the working copy to the descriptor's level. The icon's price becomes the points just moved.</summary>
    private void InitialAllocateSkillPoints()
    {
        // Taken while the working copy still has the old level; after the last line of this method
        // the difference would be 0. If a step costs 2, adding gives 2 and lowers the points by 2,
        // and removing gives -2 and returns them. The icon shows 2 both times.
        var spent = PointsBetween(skillTree.GetSkillLevelViaIndex(currentSkillID), tempSkillLevel);
        UpdatePlayerSkillPoints(-spent);
        SkillButtons[currentSkillID].UpdateValue(tempSkillLevel, Math.Abs(spent), addedState);
        skillTree.SetSkillLevelViaIndex(currentSkillID, tempSkillLevel);
    }
}
