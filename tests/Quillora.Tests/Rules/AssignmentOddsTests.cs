/*
 * Checks the percentage and the countered enemy positions that AssignmentOdds gives for a party,
 * with the assignment's level fixed at 10 throughout.
 */
using Quillora.Rules;
using static Quillora.Rules.Elements;

namespace Quillora.Tests.Rules;

/// <summary>The chance of a level-10 assignment.</summary>
public sealed class AssignmentOddsTests
{
    /// <summary>
    /// A null enemy is an empty place that still counts in the numbering, so Light in the middle is
    /// position 1. Two Water members counter a lone Fire only once, giving [0], but two Fires
    /// separately, giving [0, 1]. The percentage is not capped at 100, as the last row shows.
    /// </summary>
    public static TheoryData<int?[], AssignmentMember[], int, int[]> Parties => new()
    {
        { [Fire, Fire, Nature], [], 0, [] },
        { [Fire, Fire, Nature], [new(12, Water), new(8, Water)], 96, [0, 1] },
        { [Fire, Fire, Fire], [new(10, Water)], 63, [0] },
        { [Fire, null, null], [new(10, Water), new(10, Water)], 76, [0] },
        { [Fire, null, null], [new(4, Water)], 0, [] },
        { [Fire, null, null], [new(4, Water), new(5, Water)], 50, [0] },
        { [null, Light, null], [new(7, Shadow)], 21, [1] },
        { [Water, null, null], [new(19, Fire), new(40, Fire)], 99, [] },
        { [Water, Ether, Shadow], [new(20, Light), new(20, Nature), new(20, Ether)], 200, [2, 1, 0] },
    };

    [Theory]
    [MemberData(nameof(Parties))]
    public void LevelsAndCountersMakeTheChance(int?[] enemies, AssignmentMember[] party, int percent, int[] countered)
    {
        var odds = AssignmentOdds.Calculate(10, enemies, party);
        Assert.Equal(percent, odds.Percent);
        Assert.Equal(countered, odds.CounteredPositions);
    }
}
