namespace Quillora.Client.Data;

/// <summary>Where a requirement of a mission is played.</summary>
public sealed class MissionDestinationData
{
    public string scene = "";

    /// <summary>A map id.</summary>
    public string area = "";
    public int difficulty;
    public int level;
}
