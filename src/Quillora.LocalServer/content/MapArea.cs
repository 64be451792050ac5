namespace Quillora.LocalServer;

/// <summary>An area of the world map with its levels in playing order.</summary>
public sealed record MapArea(string Id)
{
    public const int Difficulties = 3;

    public Level[] Levels { get; init; } = [];

    /// <summary>One level, with the enemies of all its difficulties and rounds.</summary>
    public sealed record Level(int Energy, Enemy[] Enemies);

    /// <summary>One enemy of one round.</summary>
    public sealed record Enemy(string MonsterId, int Level, int MinLevel, int MaxLevel, int Difficulty = 0, int Round = 0);
}
