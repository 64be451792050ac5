namespace Quillora.Rules;

/// <summary>The chance of an assignment in percent, 0 to 200, and the positions of the enemies that the party counters.</summary>
public sealed record AssignmentOdds(int Percent, IReadOnlyList<int> CounteredPositions)
{
    public const int MaxPercent = 200;

    private const int MaxLevelsBelow = 5;
    private const int MaxLevelTerm = 50;
    private const int LeaderBonus = 50;
    private const int FollowerBonus = 20;

    /// <param name="assignmentLevel">The level of the assignment.</param>
    /// <param name="enemyElements">The enemies' elements by position; null where there is no enemy.</param>
    /// <param name="party">The monsters sent, in slot order, without the empty slots.</param>
    public static AssignmentOdds Calculate(int assignmentLevel, IReadOnlyList<int?> enemyElements, IEnumerable<AssignmentMember> party)
    {
        var percent = 0;
        var countered = new List<int>();
        foreach (var member in party.Where(member => member.Level >= assignmentLevel - MaxLevelsBelow))
        {
            percent += Math.Clamp(4 * (member.Level - assignmentLevel) + 13, 0, MaxLevelTerm);
            for (var position = 0; position < enemyElements.Count; position++)
            {
                if (enemyElements[position] is { } enemy
                    && Elements.CounterOf(enemy) == member.Element
                    && !countered.Contains(position))
                {
                    countered.Add(position);
                    percent += position == 0 ? LeaderBonus : FollowerBonus;
                    break;
                }
            }
        }

        return new AssignmentOdds(Math.Min(percent, MaxPercent), countered);
    }
}
