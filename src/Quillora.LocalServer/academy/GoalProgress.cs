namespace Quillora.LocalServer;

/// <summary>A player's counts toward one goal, in the order of its requirements.</summary>
public sealed class GoalProgress
{
    public required int Id { get; init; }

    public required int[] Counts { get; init; }

    /// <summary>When a daily mission starts over; 0 for every other goal.</summary>
    public long ExpiryTime { get; init; }

    public bool Claimed { get; set; }
}
