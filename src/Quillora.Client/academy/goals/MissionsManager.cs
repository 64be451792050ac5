namespace Quillora.Client.Academy;

/// <summary>The tab of the timed missions. It shares its pool of rows with the story tab.</summary>
public sealed class MissionsManager(AcademyManager academy, TabPage page, Template row, RewardsPanel rewardsPanel)
    : GoalTab(academy, page, row, rewardsPanel)
{
    protected override IEnumerable<PlayerMissionData> Query(PlayerMissionDataRepository goals) =>
        goals.QueryForMissionWithNonExpiredCondition();
}
