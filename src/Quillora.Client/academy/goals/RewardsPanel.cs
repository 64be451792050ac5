namespace Quillora.Client.Academy;

/// <summary>Shows what a finished goal pays. The rewards are credited as it opens, before the goal is claimed.</summary>
public sealed class RewardsPanel : Component
{
    public required RewardSlots rewardSlots;
    public required Button okButton;

    public void Initialize(PlayerMissionData playerMissionData, Bundle icons, Action? postCallback)
    {
        okButton.Listen(() =>
        {
            postCallback?.Invoke();
            this.Hide();
        });

        var mission = playerMissionData.missionDataMasterReference;
        rewardSlots.Display(mission, icons);
        mission.rewards.ForEach(Payout.CreditGoalReward);
        this.Show();
    }
}
