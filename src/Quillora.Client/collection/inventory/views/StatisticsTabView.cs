/*
 * Carries the statistics tab's widgets from StatisticsTabLayout to the InventoryManager.
 */
namespace Quillora.Client.Collection;

/// <summary>The widgets of the stables' statistics tab.</summary>
public sealed class StatisticsTabView
{
    public required StatisticTexts values;
    public required Text statisticsLevelExpText;
    public required Text statisticsLevelExpProgressText;
    public required Bar expBar;
    public required Text statisticsResonanceText;
    public required Text statisticsResonanceProgressText;
    public required Bar rpBar;
    public required Button lockButton;
    /// <summary>
    /// Forms a pair with the unlocked node below: they overlap within lockButton, so showing one
    /// means hiding the other.
    /// </summary>
    public required Node monsterLockIconImage;
    public required Node monsterUnlockedIconImage;
}
