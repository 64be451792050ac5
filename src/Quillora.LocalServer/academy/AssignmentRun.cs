namespace Quillora.LocalServer;

/// <summary>An assignment on a player's board, on offer or under way.</summary>
public sealed class AssignmentRun
{
    public required int Id { get; init; }

    public required string AssignmentId { get; init; }

    /// <summary>Until when it can be started.</summary>
    public required long ExpiryTime { get; init; }

    /// <summary>The monsters that are away on it; empty until it starts.</summary>
    public int[] Party { get; set; } = [];

    /// <summary>When the party is back; 0 until it starts.</summary>
    public long EndTime { get; set; }

    /// <summary>The chance that the player saw at the start, 0 to 200.</summary>
    public int Chance { get; set; }
}
