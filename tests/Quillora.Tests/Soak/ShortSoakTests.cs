/*
 * Runs small, seeded samples of the soaks as ordinary tests. The fault, monkey and kill soaks plan
 * their trials and go through Run, while the campaign tests drive a Campaign directly and dispose
 * of it themselves.
 */
using Quillora.Soak;

namespace Quillora.Tests.Soak;

/// <summary>A taste of each soak. scripts/soak runs the long forms.</summary>
public sealed class ShortSoakTests
{
    [Fact]
    public void AGemPackWhoseReplyIsLostIsGrantedOnce() => Run(new FaultSoak("gem pack: /shop/purchase in Shop: lost reply"));

    [Fact]
    public void ASceneSurvivesABrokenBundle() => Run(new FaultSoak("storehouse: /content/Android/item_icons"));

    [Fact]
    public void RandomInputBreaksNothing() => Run(new MonkeySoak(firstSeed: 2, gestures: 250));

    [Fact]
    public void AKilledGameLosesNothing() => Run(new KillSoak(firstSeed: 1, kills: 1));

    [Fact]
    public void ANewcomerWinsTheFirstLevelsAtOnce()
    {
        using var campaign = new Campaign(seed: 1);
        campaign.ClearNormal(count: 3);
    }

    [Fact]
    public void ALandsFirstHeroicLevelIsWonOnceTheNextLandIsClearedOnNormal()
    {
        using var campaign = new Campaign(seed: 1);
        campaign.ClearNormal(count: 16);
        Assert.True(campaign.Fight(new MapLevel("greenwood", 0, Difficulty.Heroic)));
    }

    /// <summary>
    /// An empty plan would otherwise pass without testing anything, for instance when a fault's
    /// name yields no trial. Nothing a trial returns is looked at, so it fails the test by
    /// throwing.
    /// </summary>
    private static void Run(ISoak soak)
    {
        var trials = soak.Plan();
        Assert.NotEmpty(trials);
        trials.ForEach(trial => trial.Run());
    }
}
