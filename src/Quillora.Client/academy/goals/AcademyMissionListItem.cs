/*
 * Fills one row from a player's goal: the wording, type and rewards come from the shared mission
 * data, the progress from the player's own record. It only displays; GoalTab attaches the click to
 * the button after Initialize.
 */
namespace Quillora.Client.Academy;

/// <summary>The row of a story goal, a mission or an achievement.</summary>
public sealed class AcademyMissionListItem : Component
{
    public required Text titleText;
    public required Text requirementText;
    public required Text completedText;

    /// <summary>By the type of the goal.</summary>
    public required IReadOnlyList<Image> typeIconImages;
    public required RewardSlots rewardSlots;
    public required Button gotoButton;
    public required Text buttonText;

    public void Initialize(PlayerMissionData playerMissionData, Bundle icons, bool isCheckExpiryDate)
    {
        var mission = playerMissionData.missionDataMasterReference;
        var isCompleted = playerMissionData.completed != 0;
        titleText.Value = mission.titleDescription;
        // Only the first requirement is described, and a goal without any gives no text instead of
        // an exception.
        requirementText.Value = isCompleted ? "" : playerMissionData.requirementCount.FirstOrDefault()?.description;
        typeIconImages.ShowOnly(mission.type);
        rewardSlots.Display(mission, icons);
        completedText.Show(isCompleted);
        buttonText.Value = Localize(isCompleted ? "button_claim" : "button_go");
        // An expiry of 0 means the goal has no end, so the row is left without a timer.
        if (isCheckExpiryDate && playerMissionData.expiryDateSeconds != 0)
        {
            Expiry.HideAt(Node, playerMissionData.expiryDateSeconds);
        }
    }
}
