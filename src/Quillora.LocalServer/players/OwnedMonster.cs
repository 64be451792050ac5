namespace Quillora.LocalServer;

/// <summary>One monster of a player. Its level and resonance follow from the two experiences.</summary>
public sealed class OwnedMonster
{
    public const int RuneSlots = 5;

    public required int Id { get; init; }

    public required string SpeciesId { get; init; }

    public int LevelExp { get; set; }

    public int ResonanceExp { get; set; }

    /// <summary>The rune ids by slot; 0 is an empty slot.</summary>
    public int[] Runes { get; init; } = new int[RuneSlots];

    public bool Locked { get; set; }
}
