/*
 * Plays one campaign per seed, each as a trial of its own, and gathers a measured line for each
 * stretch into the summary.
 */
using System.Collections.Concurrent;

namespace Quillora.Soak;

/// <summary>The whole game, played through once for each seed.</summary>
internal sealed class CampaignSoak(int firstSeed, int campaigns) : ISoak
{
    private readonly ConcurrentQueue<(int Seed, string Line)> report = new();

    public string Name => "campaign";

    public List<Trial> Plan() =>
        [.. Enumerable.Range(firstSeed, campaigns).Select(seed => new Trial($"--seed {seed} --campaigns 1", () => Play(seed)))];

    public IEnumerable<string> Gaps() => [];

    /// <summary>
    /// The sort is stable, so the lines of one seed keep the order in which its stretches ended.
    /// </summary>
    public string Summary() =>
        string.Join('\n', report.OrderBy(entry => entry.Seed).Select(entry => $"  seed {entry.Seed}  {entry.Line}"));

    private void Play(int seed)
    {
        using var campaign = new Campaign(seed);
        // The late levels need the team that this stretch leaves, before the raised one replaces
        // it.
        report.Enqueue((seed, campaign.Measure("as unlocked", campaign.PlayAsUnlocked)));
        report.Enqueue((seed, campaign.Measure("late levels", campaign.LoseLateLevels)));
        report.Enqueue((seed, campaign.Measure("raised", campaign.WinEverythingWhenRaised)));
    }
}
