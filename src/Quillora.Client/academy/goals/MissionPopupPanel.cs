/*
 * Shows one mission and starts a battle at the place of its first requirement. ShowPanel keeps the
 * mission for the button, and ClosePanel drops it. The button closes the popup and requests the
 * battle; the scene changes only when CheckPlayerEnergyCallback gets an answer that concludes
 * well.
 */
using Quillora.Client.Adventure;

namespace Quillora.Client.Academy;

/// <summary>The hub's popup for one mission. Its button starts a battle where the mission is played.</summary>
public sealed class MissionPopupPanel : Component
{
    public required Text titleText;
    public required Text requirementText;

    /// <summary>By the type of the mission.</summary>
    public required IReadOnlyList<Image> typeIconImages;
    public required RewardSlots rewardSlots;
    public required Button gotoButton;
    /// <summary>
    /// May be null; the battle is then requested without closing the popup.
    /// </summary>
    public IPopupCloseHandler? popupHandler;

    /// <summary>
    /// Null while no mission is open, which turns a click on the button into nothing.
    /// </summary>
    private MissionData? missionData;

    public void ShowPanel(MissionData missionData)
    {
        // Set at once, while the texts wait for the icons. The callback uses the parameter, so its
        // texts and rewards belong to the same mission even if the field has changed since.
        this.missionData = missionData;
        this.UseBundle(GameController.AssetBundleNameItem, icons =>
        {
            titleText.Value = missionData.titleDescription;
            requirementText.Value = missionData.requirements is [var first, ..] ? Describe(first) : "";
            typeIconImages.ShowOnly(missionData.type);
            rewardSlots.Display(missionData, icons);
        });
    }

    public void ClosePanel() => missionData = null;

    public void OnClickGoButton()
    {
        // Fails for a missing mission and for one without requirements alike. The place is taken
        // out before the popup closes, so clearing missionData on the way cannot lose it.
        if (missionData?.requirements is [{ destination: var place }, ..])
        {
            popupHandler?.ClosePopup();
            PreBattleManager.BattleStartWithDelegate(place.area, place.level, place.difficulty, CheckPlayerEnergyCallback);
        }
    }

    public void CheckPlayerEnergyCallback(JsonNode? response)
    {
        if (response.Conclude())
        {
            App.SwitchScene(SceneList.BATTLE);
        }
    }

    // The sentences about battles also name the place, which follows the usual three arguments.
    private static string Describe(MissionRequirementData requirement) => Localize(
        "mission_action_" + requirement.type,
        requirement.count,
        requirement.count,
        RecordText.Resolve("name_" + requirement.target),
        requirement.destination.area is "" ? "" : RecordText.Resolve(AcademyManager.areaNamePrefix + requirement.destination.area),
        AcademyManager.GetDifficultyStringViaIndex(requirement.destination.difficulty));
}
