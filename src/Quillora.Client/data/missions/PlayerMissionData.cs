/*
 * Holds the player's progress on a mission and turns it into readable sentences. CreateFromJSON
 * parses the record, converts its expiry date and has LinkMasterData find the matching master
 * mission, which supplies the required counts and targets. Each progress entry is paired by
 * position with a master requirement, and DescriptionArguments picks the values for its localized
 * sentence. The master data must therefore be loaded before any record is read.
 */
using System.Text.Json.Serialization;

namespace Quillora.Client.Data;

/// <summary>The player's progress on one mission, with a sentence for each requirement.</summary>
public sealed class PlayerMissionData : IBaseDataItem
{
    // A map level is asked for as difficulty × 8 + the level's index.
    private const int LevelsPerDifficulty = 8;

    public string id = "";
    public string missionId = "";
    public int claimed;
    public int completed;

    /// <summary>The progress, in the order of the master mission's requirements.</summary>
    public MissionRequirementData[] requirementCount = [];
    public string expiryDate = "";

    /// <summary>0 for a mission that never ends.</summary>
    [JsonIgnore] public long expiryDateSeconds;
    [JsonIgnore] public MissionData missionDataMasterReference = new();

    /// <summary>Reads a record of the server. One that does not fit the master data is logged and gives null.</summary>
    public static PlayerMissionData? CreateFromJSON(string json)
    {
        var mission = JsonMapper.Parse<PlayerMissionData>(json);
        mission.expiryDateSeconds = RecordText.ToSeconds(mission.expiryDate);
        if (mission.LinkMasterData())
        {
            return mission;
        }

        Log.Warning($"Skipping mission {mission.id} ({mission.missionId}): it does not fit the master data.");
        return null;
    }

    /// <summary>The name of the difficulty in a map-level count.</summary>
    public static string GetDifficulty(int count) => DifficultyName(count / LevelsPerDifficulty);

    /// <summary>The level index in a map-level count.</summary>
    public static int GetLevel(int count) => count % LevelsPerDifficulty;

    /// <summary>
    /// Null and any code outside "1" to "5" give the water label.
    /// </summary>
    public static string GetElementString(string? code) => RecordText.Resolve(code switch
    {
        "1" => "element_fire_label",
        "2" => "element_nature_label",
        "3" => "element_ether_label",
        "4" => "element_light_label",
        "5" => "element_shadow_label",
        _ => "element_water_label",
    });

    public static string DifficultyName(int difficulty) => RecordText.Resolve(difficulty switch
    {
        1 => "map_area_level_difficulty_heroic",
        2 => "map_area_level_difficulty_mythic",
        _ => "map_area_level_difficulty_normal",
    });

    public string GetUniqueKey() => id;

    /// <summary>
    /// The end is exclusive: with an expiry of 100 the mission runs at 99 and no longer at 100.
    /// </summary>
    public bool IsRunningAt(long now) => expiryDateSeconds == 0 || expiryDateSeconds > now;

    /// <summary>
    /// Splits the count into difficulty and level: 10 gives 10 / 8 = 1, heroic, and 10 % 8 = 2, the
    /// third level of the map. An unknown map or a level index beyond its list gives null, which
    /// makes the whole record be rejected.
    /// </summary>
    private static object[]? MapLevelArguments(string mapId, int count)
    {
        var map = Hub.mapDataRepository.FindDataWithStringKey(mapId);
        return map?.levels.ElementAtOrDefault(GetLevel(count)) is { } level
            ? [RecordText.Resolve(map.areaName), level.levelNameText, GetDifficulty(count)]
            : null;
    }

    private bool LinkMasterData()
    {
        // Achievements live in a repository of their own, searched only when no mission has the
        // id.
        var master = Hub.missionDataRepository.FindDataWithStringKey(missionId)
            ?? Hub.achievementDataRepository.FindDataWithStringKey(missionId);
        // Fewer progress entries than requirements are accepted, since Zip stops at the shorter
        // list; more would have no requirement to be paired with.
        if (master is null || requirementCount.Length > master.requirements.Count)
        {
            return false;
        }

        // Must be set before the loop, because DescriptionArguments reads the destination from it.
        missionDataMasterReference = master;
        foreach (var (progress, required) in requirementCount.Zip(master.requirements))
        {
            // This type gets no sentence, so its description stays empty and the record is still
            // valid.
            if (required.type == GameController.MissionTypeMonsterCollect)
            {
                continue;
            }

            if (DescriptionArguments(required, progress) is not { } arguments)
            {
                return false;
            }

            progress.description = Localize("mission_action_" + required.type, arguments);
        }

        return true;
    }

    private object[]? DescriptionArguments(MissionRequirementData required, MissionRequirementData progress)
    {
        // The destination comes from the first requirement, whichever one is being described.
        // Index 0 exists, because the loop calls this only for a pair, which needs at least one
        // requirement.
        var destination = missionDataMasterReference.requirements[0].destination;
        // The order of the values must match the placeholders of the "mission_action_" text for
        // the type. Gold, hatching and item use put the progress first, the other counted types
        // the required amount. Only the map-level case can give null.
        return required.type switch
        {
            GameController.MissionTypeLevel => MapLevelArguments(progress.target, required.count),
            GameController.MissionTypeGold or GameController.MissionTypeMonsterHatch or GameController.MissionTypeItemUse =>
                [progress.count, required.count, RecordText.Resolve(required.target)],
            GameController.MissionTypeRune => [required.count],
            GameController.MissionTypeMonsterEnhance => [required.count, progress.count, GetElementString(progress.target)],
            GameController.MissionTypeMonsterDefeat or GameController.MissionTypeItemCollect =>
            [
                required.count, progress.count, TargetName(),
                RecordText.Resolve("area_name_" + destination.area), DifficultyName(destination.difficulty),
            ],
            _ => [required.count, progress.count, TargetName()],
        };

        string TargetName() => RecordText.Resolve("name_" + required.target);
    }
}
