/*
 * Holds the academy helpers that need the game's shared records or popups. The static ones turn a
 * location into the names of its background bundle and picture, and a duration into localized
 * text. CalculateSuccessRate resolves ids to records and leaves the sum itself to AssignmentOdds.
 */
using System.Text.RegularExpressions;
using Quillora.Client.Academy;
using Quillora.Rules;

namespace Quillora.Client.Frame;

// The mission popup, and what the assignment screens share.
public sealed partial class GameController
{
    public required MissionPopupPanel missionPopupPanelScript;

    /// <summary>The bundle with the backgrounds of a location's area; empty when the location names none.</summary>
    public static string GetBattleMapBundleName(string location) =>
        BattleMapPattern().Match(location) is { Success: true } match ? match.Result("${prefix}${area}") : "";

    /// <summary>
    /// The location battle_map_forest_001 gives the folder battle_map_forest and the file
    /// battle_map_forest_001.jpg.
    /// </summary>
    public static string GetBattleMapAssetName(string location) =>
        $"assets/graphics/battle/background/{GetBattleMapBundleName(location)}/{location}.jpg";

    /// <summary>
    /// Picks the largest unit that fits and passes the smaller units first. 93784 seconds are 1
    /// day, 2 hours, 3 minutes and 4 seconds, so the text gets 3, 2 and 1, and the seconds are
    /// dropped. Seconds show only below a minute.
    /// </summary>
    public static string ConvertDurationFromSeconds(long duration)
    {
        var seconds = (int)duration;
        var minutes = seconds % DateTimeSecondsPerHour / DateTimeSecondsPerMinute;
        var hours = seconds % DateTimeSecondsPerDay / DateTimeSecondsPerHour;
        return (long)seconds switch
        {
            >= DateTimeSecondsPerDay => Localize("timestamp_ddhhmm", minutes, hours, seconds / DateTimeSecondsPerDay),
            >= DateTimeSecondsPerHour => Localize("timestamp_hhmm", minutes, hours),
            >= DateTimeSecondsPerMinute => Localize("timestamp_mm", minutes),
            _ => Localize("timestamp_ss", seconds),
        };
    }

    /// <summary>The chance in percent, 0 to 200. It ticks the widgets of the countered enemies, but never unticks one.</summary>
    public double CalculateSuccessRate(
        IReadOnlyList<string> enemyMonsterIDList,
        IReadOnlyList<string> playerMonsterInstanceIDList,
        AssignmentData assignmentData,
        IReadOnlyList<AcademyEnemyMonsterListItem>? enemyMonsterScriptList)
    {
        // Ids without an owned monster, such as an empty slot, drop out of the party.
        var party = playerMonsterInstanceIDList
            .Select(playerMonsterDataRepository.FindDataWithStringKey)
            .OfType<PlayerMonsterData>()
            .Select(monster => new AssignmentMember(monster.level, monster.monsterMasterReference.element));
        // An unknown enemy stays in the list as null. Dropping it would shift the later positions,
        // which index the widgets below.
        List<int?> enemyElements = [.. enemyMonsterIDList.Select(id => monsterDataRepository.FindDataWithStringKey(id)?.element)];

        var odds = AssignmentOdds.Calculate(assignmentData.level, enemyElements, party);
        foreach (var position in odds.CounteredPositions)
        {
            // The widgets must be in the order of the enemy ids. Without a widget list, only the
            // percentage is worked out.
            enemyMonsterScriptList?[position].tickImage.Show();
        }

        return odds.Percent;
    }

    public void ShowMissionPanel(MissionData missionData)
    {
        Open(POPUP.MISSION, missionPopupPanel);
        missionPopupPanelScript.ShowPanel(missionData);
    }

    /// <summary>
    /// The area may hold underscores itself and ends before the three digits:
    /// battle_map_deep_forest_012_night has the area deep_forest, the code 012 and the rest _night.
    /// </summary>
    [GeneratedRegex(@"^(?<prefix>battle_map_)(?<area>[a-z_]*)_(?<code>\d{3})(?<optional>[a-z_]*)")]
    private static partial Regex BattleMapPattern();
}
