namespace Quillora.LocalServer;

/// <summary>The experience that a win gives to the player and to the team as a whole.</summary>
public sealed record BattleExp(BattleExp.Formula Player, BattleExp.Formula Monsters)
{
    /// <summary>A base amount, and more for each level of each enemy.</summary>
    public sealed record Formula(int Base, int PerEnemyLevel)
    {
        public int For(IEnumerable<MapArea.Enemy> enemies) => Base + PerEnemyLevel * enemies.Sum(enemy => enemy.Level);
    }
}
