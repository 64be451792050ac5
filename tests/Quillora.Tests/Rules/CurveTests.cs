/*
 * Pins the curves at their edges: the last point before a step, the step itself, negative
 * experience and the largest int. Levels and resonance each have a lookup from total experience
 * and a Gain that stops the total at the start of the last step. The resonance tests share one
 * curve, whose thresholds the later rows build on.
 */
using Quillora.Rules;

namespace Quillora.Tests.Rules;

/// <summary>The curves of levels, statistics and resonance.</summary>
public sealed class CurveTests
{
    private static readonly ResonanceCurve Resonances = new(BaseExp: 300, MaxResonance: 300);

    /// <summary>
    /// With a step of 800, level 2 starts at 800 and level 3 at 800 + 1600 = 2400. Negative
    /// experience gives level 0, and the maximum of 50 holds however much there is.
    /// </summary>
    [Theory]
    [InlineData(800, 0, 1)]
    [InlineData(800, 799, 1)]
    [InlineData(800, 800, 2)]
    [InlineData(800, 2400, 3)]
    [InlineData(300, 899, 2)]
    [InlineData(300, 900, 3)]
    [InlineData(300, -1, 0)]
    [InlineData(300, int.MaxValue, 50)]
    public void ExperienceGivesTheLevel(int step, int exp, int level) => Assert.Equal(level, new LevelCurve(step, 50).LevelAt(exp));

    /// <summary>
    /// Level 10 starts at 300 * (1 + 2 + ... + 9) = 13500. So 13000 + 499 stays in level 9, while
    /// 13000 + 2000 is cut back to 13500.
    /// </summary>
    [Theory]
    [InlineData(250, 700, 3, 950)]
    [InlineData(13000, 499, 9, 13499)]
    [InlineData(13000, 2000, 10, 13500)]
    [InlineData(0, 1_000_000, 10, 13500)]
    public void ExperienceStopsAtTheStartOfTheLastLevel(int exp, int gained, int level, int total) =>
        Assert.Equal((level, total), new LevelCurve(300, 50).Gain(exp, gained, lastLevel: 10));

    /// <summary>
    /// The rows with a maximum level of 50 and an attribute of 1000 lie on a line that rises by 19
    /// a level: 69 at level 1, 240 at 10, 1000 at 50.
    /// </summary>
    [Theory]
    [InlineData(1, 50, 1000, 69)]
    [InlineData(10, 50, 1000, 240)]
    [InlineData(50, 50, 1000, 1000)]
    [InlineData(37, 60, 733, 465)]
    [InlineData(0, 50, 19, 0)]
    public void StatisticsGrowWithTheLevel(int level, int maxLevel, int attribute, int expected) =>
        Assert.Equal(expected, StatCurve.At(level, maxLevel, attribute));

    /// <summary>
    /// The thresholds follow 300 times the sum of squares: 300 * (1 + 4) = 1500, and 300 * (1 + 4 +
    /// 9) = 4200. Resonance 1 is the exception and begins at 0, so one point less gives resonance
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1500, 1500)]
    [InlineData(3, 2700, 4200)]
    [InlineData(5, 7500, 16500)]
    public void AResonanceBeginsExactlyAtItsThreshold(int resonance, int width, int threshold)
    {
        Assert.Equal((width, threshold), (Resonances.WidthOf(resonance), Resonances.Threshold(resonance)));
        Assert.Equal(resonance, Resonances.ResonanceAt(threshold));
        Assert.Equal(resonance - 1, Resonances.ResonanceAt(threshold - 1));
    }

    /// <summary>
    /// Resonance 278 would begin at 2,160,101,700, which is more than an int holds. The search must
    /// stop at 277, although the curve allows 300.
    /// </summary>
    [Fact]
    public void HighThresholdsDoNotWrapAround() => Assert.Equal(277, Resonances.ResonanceAt(int.MaxValue));

    /// <summary>
    /// Below the maximum, progress counts from the current threshold: 2000 - 1500 = 500. At the
    /// maximum it is the width of the last step, 4200 - 1500 = 2700, which fills the bar.
    /// </summary>
    [Theory]
    [InlineData(1, 700, false, 700)]
    [InlineData(2, 1500, true, 1500)]
    [InlineData(2, 2000, false, 500)]
    [InlineData(3, 4200, true, 2700)]
    public void TheBarShowsTheNextStepOrTheFilledLastOne(int resonance, int exp, bool isMaximum, int progress) =>
        Assert.Equal(progress, Resonances.Progress(resonance, exp, isMaximum));

    /// <summary>
    /// Each row starts from 1000. A species that ends at resonance 1 has its last threshold at 0,
    /// so its total drops to 0. The row with the largest int must not overflow when the two are
    /// added.
    /// </summary>
    [Theory]
    [InlineData(3, 500, 2, 1500)]
    [InlineData(3, int.MaxValue, 3, 4200)]
    [InlineData(1, 500, 1, 0)]
    public void ResonanceStopsAtTheSpeciesLastThreshold(int speciesMaximum, int gained, int resonance, int total) =>
        Assert.Equal((resonance, total), Resonances.Gain(1000, gained, speciesMaximum));
}
