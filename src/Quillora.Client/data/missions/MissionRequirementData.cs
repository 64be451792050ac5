using System.Text.Json.Serialization;

namespace Quillora.Client.Data;

/// <summary>What a mission asks for or, in the player's record, how far the player has come with it.</summary>
public sealed class MissionRequirementData
{
    public string target = "";

    /// <summary>One of the hub's MissionType codes.</summary>
    public string type = "";
    public MissionDestinationData destination = new();
    public int count;

    /// <summary>The progress as a sentence; filled only in the player's record.</summary>
    [JsonIgnore] public string description = "";
}
