/*
 * Holds one assignment record as parsed from JSON, together with values worked out from it.
 * CreateFromJSON is the step that fills both, and PlayerAssignmentData links each run to such a
 * record for its level and other details.
 */
using System.Text.Json.Serialization;

namespace Quillora.Client.Data;

/// <summary>A timed expedition of the academy, as the master data describes it.</summary>
public sealed class AssignmentData : IBaseDataItem
{
    public string id = "";

    // Species ids; "0" where there is no enemy.
    public string enemy1 = "0";
    public string enemy2 = "0";
    public string enemy3 = "0";

    public string title = "";
    public string duration = "";
    public string expiryDuration = "";
    public string rewardId = "";
    public int rewardQuantity;
    public string bonusId = "";
    public int bonusQuantity;

    /// <summary>The name of a battle background.</summary>
    public string location = "";
    public int level;
    public int resonance;
    public int cost;
    public string description = "";

    /// <summary>
    /// These four are no part of the JSON. CreateFromJSON derives them from duration,
    /// expiryDuration, title and description, so a record made with new keeps zeros and empty
    /// texts, and a later change to a source field does not reach them.
    /// </summary>
    [JsonIgnore] public long durationSeconds;
    [JsonIgnore] public long expiryDurationSeconds;
    [JsonIgnore] public string titleText = "";
    [JsonIgnore] public string descriptionText = "";

    /// <summary>
    /// The source strings stay as they were read; the seconds and the resolved texts go into fields
    /// of their own.
    /// </summary>
    public static AssignmentData CreateFromJSON(string json)
    {
        var assignment = JsonMapper.Parse<AssignmentData>(json);
        assignment.durationSeconds = RecordText.ToSeconds(assignment.duration);
        assignment.expiryDurationSeconds = RecordText.ToSeconds(assignment.expiryDuration);
        assignment.titleText = RecordText.Resolve(assignment.title);
        assignment.descriptionText = RecordText.Resolve(assignment.description);
        return assignment;
    }

    public static IComparer<AssignmentData> GetComparerSort() => new SortComparer<AssignmentData>(assignment => assignment.id);

    public string GetUniqueKey() => id;
}
