namespace Quillora.Client.Data;

/// <summary>The player's assignments, filled from the academy's reply.</summary>
public sealed class PlayerAssignmentDataRepository : RecordRepository<PlayerAssignmentData>
{
    /// <summary>What the academy lists: the open assignments, lowest level first.</summary>
    public IEnumerable<PlayerAssignmentData> QueryWithUnClaimedAndNonExpiredCondition() =>
        QueryWithNonExpiredCondition()
            .Where(assignment => assignment.status < PlayerAssignmentData.StatusSettled)
            .OrderBy(assignment => assignment.assignmentDataMasterReference.level);

    /// <summary>What the city's badge counts: the assignments whose time is up.</summary>
    public IEnumerable<PlayerAssignmentData> QueryWithCompletedCondition()
    {
        var now = TimeHelper.CurrentUnixTime();
        return dataCollection.Where(assignment =>
            assignment.completeDateSeconds != 0
            && assignment.completeDateSeconds < now
            && assignment.status != PlayerAssignmentData.StatusSucceeded);
    }

    public IEnumerable<PlayerAssignmentData> QueryWithNonExpiredCondition()
    {
        var now = TimeHelper.CurrentUnixTime();
        return OrderByKey(dataCollection.Where(assignment => assignment.expiryDateSeconds > now));
    }

    protected override void ReadRecords(JsonNode? jsonNode) =>
        dataCollection.AddRange(jsonNode.RecordTexts().Select(PlayerAssignmentData.CreateFromJSON).OfType<PlayerAssignmentData>());
}
