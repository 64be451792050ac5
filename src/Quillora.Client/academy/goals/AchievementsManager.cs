/*
 * Feeds the achievements to GoalTab, which does the listing and claiming, and culls the scroll
 * view when the tab comes to the front.
 */
namespace Quillora.Client.Academy;

/// <summary>The tab of the achievements, which never run out.</summary>
public sealed class AchievementsManager(AcademyManager academy, TabPage page, Template row, RewardsPanel rewardsPanel)
    : GoalTab(academy, page, row, rewardsPanel)
{
    /// <summary>
    /// Reaches each row as isCheckExpiryDate, so even a set expiry date hides nothing.
    /// </summary>
    protected override bool RowsExpire => false;

    public override void OnTabActivated(bool isActivate)
    {
        if (isActivate)
        {
            missionsScrollRect.Cull();
        }
    }

    protected override IEnumerable<PlayerMissionData> Query(PlayerMissionDataRepository goals) => goals.QueryForAchievement();
}
