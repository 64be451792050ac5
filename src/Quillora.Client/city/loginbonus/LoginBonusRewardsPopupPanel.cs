/*
 * Fills the popup with a reward and shows it. It credits nothing itself: the calendar has granted
 * today's reward before it calls Initialize.
 */
namespace Quillora.Client.City;

/// <summary>Shows one day's reward: today's as it is granted, or a later one as a preview.</summary>
public sealed class LoginBonusRewardsPopupPanel : Component
{
    public required Text rewardText;
    public required Text descriptionText;
    public required Image rewardImage;
    public required Button okButton;

    public void Initialize(
        RewardData rewardData,
        Sprite? rewardSprite,
        GameController.OnPostCloseDelegate? closeCallback,
        GameController.OnCompleteTaskDelegate? completeCallback = null)
    {
        var item = rewardData.itemMasterReference;
        rewardText.Value = RecordText.Format("{0} {1}", rewardData.quantity, item?.nameText);
        descriptionText.Value = item?.descriptionText;
        // The caller passes the sprite its tile already shows, so no bundle is needed here; it may
        // be null.
        rewardImage.Sprite = rewardSprite;
        okButton.Listen(() =>
        {
            // For today's reward this is the calendar's Close, so one tap on OK closes both
            // popups. A preview passes null and closes only this one.
            closeCallback?.Invoke();
            completeCallback?.Invoke([]);
            this.Hide();
        });
        this.Show();
    }
}
