/*
 * Checks the pure arithmetic of the economy rules with fixed numbers, without a server or a clock.
 * Times are passed in as plain seconds, so the rows can also try a clock that ran backwards and a
 * hatching that is overdue.
 */
using Quillora.Rules;

namespace Quillora.Tests.Rules;

/// <summary>What fusing gives, how energy returns, and what hatching and skills cost.</summary>
public sealed class EconomyTests
{
    private static readonly FusionRules Fusion = new(180, 5, 2);

    /// <summary>
    /// Three equal materials must give exactly three times the gain of one. Rounding up the sum
    /// instead of each material could come out lower.
    /// </summary>
    [Theory]
    [InlineData(20, 350, false, false, 89)]
    [InlineData(20, 350, true, false, 305)]
    [InlineData(20, 350, true, true, 890)]
    [InlineData(1, 0, false, false, 46)]
    [InlineData(10, 1234, false, false, 173)]
    [InlineData(10, 0, true, true, 496)]
    public void EachMaterialIsRoundedUpByItself(int level, int resonanceExp, bool sameElement, bool sameSpecies, int gain)
    {
        var material = new FusionMaterial(level, resonanceExp, sameElement, sameSpecies);
        Assert.Equal(gain, Fusion.Gain([material]));
        Assert.Equal(3 * gain, Fusion.Gain([material, material, material]));
    }

    /// <summary>
    /// From 10, 950 seconds give three units and move the timestamp by 900, so the other 50 count
    /// towards the next unit. On reaching the cap all the elapsed time is used up. Energy at or
    /// above the cap, or negative elapsed time, changes nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 299, 10, 0)]
    [InlineData(10, 950, 13, 900)]
    [InlineData(24, 3000, 25, 3000)]
    [InlineData(25, 3000, 25, 0)]
    [InlineData(40, 3000, 40, 0)]
    [InlineData(1, -3000, 1, 0)]
    public void EnergyReturnsInWholeIntervals(int stored, int elapsed, int energy, int consumed)
    {
        const long updated = 1_700_000_000;
        Assert.Equal((energy, updated + consumed), new EnergyRules(25, 300).Regenerate(stored, updated, updated + elapsed));
    }

    /// <summary>
    /// The division truncates towards zero: -3599 still counts as 0 periods and costs 300, while
    /// -3600 is -1 period, and -1 + 1 makes it free.
    /// </summary>
    [Theory]
    [InlineData(0, 300)]
    [InlineData(3599, 300)]
    [InlineData(3600, 600)]
    [InlineData(-3599, 300)]
    [InlineData(-3600, 0)]
    public void HurryingCostsOneUnitPerWholePeriodPlusOne(long secondsLeft, int gems) =>
        Assert.Equal(gems, IncubationRules.AccelerateCost(secondsLeft, 3600, 300));

    [Fact]
    public void RarerEggsCostMoreAndTakeLonger()
    {
        Assert.Equal(600, IncubationRules.Cost(100, 3, withTome: false));
        Assert.Equal(900, IncubationRules.Cost(100, 3, withTome: true));
        Assert.Equal(32400, IncubationRules.DurationSeconds(3, 3600));
    }

    /// <summary>
    /// NextLevelCost takes the level already reached, so levels 0 to 6 add up to the cost of level
    /// 7.
    /// </summary>
    [Fact]
    public void ASkillsTotalCostIsThatOfItsLevelsOneByOne() =>
        Assert.Equal(Enumerable.Range(0, 7).Sum(SkillTreeRules.NextLevelCost), SkillTreeRules.TotalCost(7));
}
