/*
 * Leaves the academy by switching scenes: to the city, to a battle, or to the place where a goal
 * is played. GotoMission checks a goal's area against the player's map data first, and shows a
 * notice instead of leaving when that area is not open.
 */
using Quillora.Client.Adventure;

namespace Quillora.Client.Academy;

// The ways out of the academy.
public sealed partial class AcademyManager
{
    public const string areaNamePrefix = "area_name_";

    public static string GetDifficultyStringViaIndex(int difficultyIndex) => PlayerMissionData.DifficultyName(difficultyIndex);

    public void gotoCity()
    {
        Audio.PlayTapCloseEffect();
        App.SwitchScene(SceneList.CITY);
    }

    public void gotoBattle() => App.SwitchScene(SceneList.BATTLE);

    /// <summary>
    /// A reply that does not conclude well leaves the player in the academy.
    /// </summary>
    public void CheckPlayerEnergyCallback(JsonNode? reply)
    {
        if (reply.Conclude())
        {
            gotoBattle();
        }
    }

    /// <summary>Leaves for the place where a goal is played, or says that the player has not come so far yet.</summary>
    public void GotoMission(MissionDestinationData destinationData)
    {
        var (scene, area) = (destinationData.scene, destinationData.area);
        // A negative level or difficulty counts as 0, both in the check and in the notice.
        var (level, difficulty) = (Math.Max(0, destinationData.level), Math.Max(0, destinationData.difficulty));
        if (area.Length == 0)
        {
            App.SwitchScene(scene);
        }
        else if (Hub.playerMapDataRepository.FindDataWithStringKey(area)?.IsOpen(level, difficulty) == true)
        {
            // Only the map is told which area to show and that the way back leads to the academy.
            // An area without map data counts as locked and ends in the notice below.
            App.SwitchScene(scene, scene == SceneList.MAP ? MapReturn.To(area, level, difficulty, SceneList.ACADEMY) : null);
        }
        else
        {
            var areaName = Localize(areaNamePrefix + area);
            Prompt.Notify(Localize("academy_locked_warning", GetDifficultyStringViaIndex(difficulty), areaName, level));
        }
    }
}
