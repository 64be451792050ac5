namespace Quillora.Client.Adventure;

/// <summary>One enemy of a level, in the master data or as the server chose it for a battle.</summary>
public sealed class MapLevelEnemyData
{
    private const int Mythic = 2;

    public int difficulty;
    public int round;
    public int level;
    public int minLevel;
    public int maxLevel;
    public string monsterId = "";

    /// <summary>The last round among some entries; never below 0.</summary>
    public static int HighestRound(IEnumerable<MapLevelEnemyData> enemies) => enemies.Select(enemy => enemy.round).Append(0).Max();

    /// <summary>The enemy's resonance: 1 on normal, 2 on heroic, and all that its species has on mythic.</summary>
    public int CalculateResonance(int maxResonance) => difficulty >= Mythic ? maxResonance : Math.Min(difficulty + 1, maxResonance);
}
