/*
 * Shows a reward's day, quantity and picture, and turns its claimed status into frames, overlays
 * and the tick. Enabling the animator starts the clip whose end opens today's reward, so the
 * calendar has to link tickAnimationPanelScript to itself before it calls Initialize.
 */
namespace Quillora.Client.City;

/// <summary>One day of the login calendar.</summary>
public sealed class LoginBonus4x6ListItem : Component
{
    public required Button collectButton;
    public required Text informationText;
    public required Text rewardText;
    public required Image rewardImage;
    public required Node claimedFrame;
    public required Node unclaimedFrame;
    public required Node claimedPanel;
    public required Node todayClaimPanel;
    public required TickAnimationPanel tickAnimationPanelScript;

    /// <summary>Plays the tick once it is enabled.</summary>
    public required Animator highlightAnimator;

    public void Initialize(RewardData rewardData, Bundle icons)
    {
        informationText.Value = Localize("login_bonus_reward_information", rewardData.day);
        // Without an item the quantity and the picture stay as they were.
        if (rewardData.itemMasterReference?.id is { } itemId)
        {
            rewardText.Value = RecordText.Decimal(rewardData.quantity);
            rewardImage.Sprite = icons.LoadSprite(itemId);
        }

        var status = rewardData.claimedStatus;
        // A later day shows the unclaimed frame alone. An earlier one shows the claimed frame and
        // claimedPanel, and today's the claimed frame, todayClaimPanel and the running tick.
        unclaimedFrame.Show(status == RewardData.ClaimedStatusNone);
        claimedFrame.Show(status != RewardData.ClaimedStatusNone);
        claimedPanel.Show(status == RewardData.ClaimedStatusClaimed);
        todayClaimPanel.Show(status == RewardData.ClaimedStatusTodayClaimed);
        highlightAnimator.Enabled = status == RewardData.ClaimedStatusTodayClaimed;
    }
}
