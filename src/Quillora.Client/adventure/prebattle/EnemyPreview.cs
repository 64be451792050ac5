using Quillora.Client.Collection;

namespace Quillora.Client.Adventure;

/// <summary>Sets up to four enemies in formation: one at the front, a pair, and one at the back; a lone one is the boss.</summary>
public static class EnemyPreview
{
    public static void Show(
        IReadOnlyList<MapLevelEnemyData> enemies,
        Bundle portraits,
        IReadOnlyList<MonsterIcon> tiles,
        Node pairRow,
        Node backRow,
        Node bossRow)
    {
        if (enemies.Count == 0 || enemies.Count > tiles.Count)
        {
            return;
        }

        pairRow.Show(enemies.Count > 1);
        backRow.Show(enemies.Count == tiles.Count);
        bossRow.Show(enemies.Count == 1);
        if (enemies.Count == 1)
        {
            tiles[^1].Node.SetParent(bossRow);
        }

        var firstTile = enemies.Count switch
        {
            1 => tiles.Count - 1,
            2 => 1,
            _ => 0,
        };
        foreach (var (tile, enemy) in tiles.Skip(firstTile).Zip(enemies))
        {
            tile.Show().Initialize(enemy, portraits.LoadSprite(enemy.monsterId));
        }
    }
}
