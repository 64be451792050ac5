/*
 * Feeds the story goals to GoalTab, which handles the rows, clicks and claims and leaves their
 * expiry switched on.
 */
namespace Quillora.Client.Academy;

/// <summary>The tab of the story goals.</summary>
public sealed class StoryManager(AcademyManager academy, TabPage page, Template row, RewardsPanel rewardsPanel)
    : GoalTab(academy, page, row, rewardsPanel)
{
    protected override IEnumerable<PlayerMissionData> Query(PlayerMissionDataRepository goals) => goals.QueryForStory();
}
