using System.Text.Json.Serialization;

namespace Quillora.Client.Adventure;

/// <summary>One level of an area, with its enemies for all difficulties and rounds.</summary>
public sealed class MapLevelData
{
    public int level;

    /// <summary>The string id of the name.</summary>
    public string name = "";
    public int energy;
    public MapLevelEnemyData[] enemies = [];

    [JsonIgnore] public string levelNameText = "";

    public List<MapLevelEnemyData> GetMapLevelEnemies(int difficulty, int round) =>
        [.. enemies.Where(enemy => enemy.difficulty == difficulty && enemy.round == round)];

    /// <summary>The highest round of the level, which is taken to be the same at every difficulty.</summary>
    public int MaxRound(int difficulty) => MapLevelEnemyData.HighestRound(enemies);
}
