/*
 * Answers the screens' questions about the player's missions by filtering and ordering one shared
 * list. ReadRecords fills that list with the records that fit the master data, and the queries
 * combine small private filters for kind, running time and completion. The queries built on those
 * filters are lazy, so they look at the list when they are enumerated, not when they are called.
 */
namespace Quillora.Client.Data;

/// <summary>The player's story goals, timed missions and achievements, filled from the academy's reply.</summary>
public sealed class PlayerMissionDataRepository : RecordRepository<PlayerMissionData>
{
    public IEnumerable<PlayerMissionData> QueryForStory() => CompletedFirst(OfKind(GameController.MissionStory));

    public IEnumerable<PlayerMissionData> QueryForMissionWithNonExpiredCondition() =>
        CompletedFirst(Running(OfKind(GameController.MissionDaily)));

    public IEnumerable<PlayerMissionData> QueryForAchievement() => CompletedFirst(OfKind(GameController.MissionAchievement));

    public IEnumerable<PlayerMissionData> QueryWithCompletedUnClaimedCondition(int completed) =>
        Running(QueryWithCompletedCondition(completed)).Where(mission => mission.claimed == 0);

    public IEnumerable<PlayerMissionData> QueryWithMissionTypeCondition(int type) => OrderByKey(OfKind(type));

    public IEnumerable<PlayerMissionData> QueryWithCompletedCondition(int completed) =>
        OrderByKey(dataCollection.Where(mission => mission.completed == completed));

    public IEnumerable<PlayerMissionData> QueryWithClaimedCondition(int claimed) =>
        OrderByKey(dataCollection.Where(mission => mission.claimed == claimed));

    /// <summary>
    /// Higher mission types come first. Ids are compared as text within a type, so "10" comes
    /// before "2".
    /// </summary>
    public override IEnumerable<PlayerMissionData> Sort() =>
        dataCollection.OrderByDescending(mission => mission.missionDataMasterReference.type)
            .ThenBy(mission => mission.missionId, StringComparer.Ordinal);

    /// <summary>
    /// CreateFromJSON gives null for a record that does not fit, and OfType drops it, so every
    /// mission added here has its master reference linked.
    /// </summary>
    protected override void ReadRecords(JsonNode? jsonNode) =>
        dataCollection.AddRange(jsonNode.RecordTexts().Select(PlayerMissionData.CreateFromJSON).OfType<PlayerMissionData>());

    /// <summary>
    /// The sort is stable: missions with the same completed value keep the order in which they
    /// came.
    /// </summary>
    private static IEnumerable<PlayerMissionData> CompletedFirst(IEnumerable<PlayerMissionData> missions) =>
        missions.OrderByDescending(mission => mission.completed);

    private static IEnumerable<PlayerMissionData> Running(IEnumerable<PlayerMissionData> missions)
    {
        // The time is taken once, when the query is called, so all missions are judged against the
        // same moment even if the result is enumerated later.
        var now = TimeHelper.CurrentUnixTime();
        return missions.Where(mission => mission.IsRunningAt(now));
    }

    private IEnumerable<PlayerMissionData> OfKind(int type) =>
        dataCollection.Where(mission => mission.missionDataMasterReference.type == type);
}
