namespace Quillora.LocalServer;

/// <summary>A player's latest battle, with the rewards that its start promised.</summary>
public sealed class Battle
{
    public required int Id { get; init; }

    public required string MapId { get; init; }

    public required int Difficulty { get; init; }

    public required int Level { get; init; }

    public required int[] Team { get; init; }

    public required MapArea.Enemy[] Enemies { get; init; }

    public required int Gold { get; init; }

    public required int Gems { get; init; }

    public required int PlayerExp { get; init; }

    /// <summary>The experience of the whole team, which its members share.</summary>
    public required int MonsterExp { get; init; }

    /// <summary>The items and runes.</summary>
    public required MapReward[] Loot { get; init; }

    public bool HasEnded { get; set; }
}
