using System.Text.Json.Serialization;

namespace Quillora.Client.Data;

/// <summary>The player's run of one assignment: who went, until when, and how it ended.</summary>
public sealed class PlayerAssignmentData : IBaseDataItem
{
    /// <summary>From this status on an assignment is settled; each step above it is one lot of rewards.</summary>
    public const int StatusSettled = 2;
    public const int StatusSucceeded = 3;

    public string id = "";
    public string assignmentId = "";

    // Instance ids; "0" for an empty slot.
    public string monster1 = "0";
    public string monster2 = "0";
    public string monster3 = "0";

    public string expiryDate = "";
    public string completedDate = "";
    public int status;

    [JsonIgnore] public long expiryDateSeconds;

    /// <summary>When a started assignment ends; 0 before the start.</summary>
    [JsonIgnore] public long completeDateSeconds;
    [JsonIgnore] public int rewardCount;
    [JsonIgnore] public AssignmentData assignmentDataMasterReference = new();

    /// <summary>Reads a record of the server. One that the master data lacks is logged and gives null.</summary>
    public static PlayerAssignmentData? CreateFromJSON(string json)
    {
        var assignment = JsonMapper.Parse<PlayerAssignmentData>(json);
        if (Hub.assignmentDataRepository.FindDataWithStringKey(assignment.assignmentId) is not { } master)
        {
            Log.Warning($"Skipping assignment {assignment.id} ({assignment.assignmentId}): the master data lacks it.");
            return null;
        }

        assignment.assignmentDataMasterReference = master;
        assignment.SetDates(assignment.expiryDate, assignment.completedDate);
        assignment.rewardCount = assignment.status - StatusSettled;
        return assignment;
    }

    public string GetUniqueKey() => id;

    /// <summary>Stores both dates as the server sent them, and as seconds.</summary>
    public void SetDates(string expiryDate, string completedDate)
    {
        this.expiryDate = expiryDate;
        this.completedDate = completedDate;
        expiryDateSeconds = RecordText.ToSeconds(expiryDate);
        completeDateSeconds = RecordText.ToSeconds(completedDate);
    }
}
