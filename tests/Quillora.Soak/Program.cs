/*
 * Turns the command line into a choice of soaks and runs them one after another, while the trials
 * within a soak are shared among several threads. Run hands out the trials, Passes turns an
 * exception into a printed failure, and the failures and gaps add up to the exit code: 0 for none,
 * 1 for some, 2 for a usage error.
 */
using System.Diagnostics;
using Microsoft.Extensions.Configuration;

namespace Quillora.Soak;

/// <summary>Runs the long forms of the soaks side by side, and tells how to repeat each trial that failed.</summary>
internal static class Program
{
    private const string Usage =
        "usage: scripts/soak [--only faults|monkey|kills|campaign] [--gestures N] [--kills N] [--campaigns N]"
        + " [--seed N] [--case TEXT] [--jobs N]";

    private const int ReportLines = 12;

    private static int Main(string[] args)
    {
        if (args is [Victim.Command, var folder, var life, var victimSeed])
        {
            Victim.PlayUntilKilled(folder, int.Parse(life), int.Parse(victimSeed));
        }

        var settings = new ConfigurationBuilder().AddCommandLine(args).Build();
        var (seed, jobs) = (settings.GetValue("seed", 1), settings.GetValue("jobs", Environment.ProcessorCount));
        ISoak[] all =
        [
            new FaultSoak(settings["case"]),
            new MonkeySoak(seed, settings.GetValue("gestures", 100_000)),
            new KillSoak(seed, settings.GetValue("kills", 50)),
            new CampaignSoak(seed, settings.GetValue("campaigns", 3)),
        ];
        // Without --only a soak's name is compared with itself, so all of them are chosen; an
        // unknown name chooses none and leads to the usage text.
        var chosen = all.Where(soak => soak.Name == (settings["only"] ?? soak.Name)).ToList();
        if (chosen.Count == 0 || args.Contains("--help"))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        // The games' own threads wait for their servers, which answer on the pool.
        ThreadPool.SetMinThreads(jobs * 4, jobs);
        return chosen.Sum(soak => Run(soak, jobs)) == 0 ? 0 : 1;
    }

    private static int Run(ISoak soak, int jobs)
    {
        var watch = Stopwatch.StartNew();
        var trials = soak.Plan();
        var (next, failed) = (-1, 0);
        var workers = Enumerable.Range(0, jobs).Select(_ => new Thread(() =>
        {
            // The counter starts at -1, so the first increment gives 0, and no two workers get the
            // same index. With 3 trials and 2 jobs, 0 to 2 are run, and 3 and 4 end the workers.
            while (Interlocked.Increment(ref next) is var index && index < trials.Count)
            {
                Interlocked.Add(ref failed, Passes(soak, trials[index]) ? 0 : 1);
            }
        })).ToList();
        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());

        // Asked only after the joins, when the trials have all been run. Gaps are left out of the
        // printed failure count but still make the exit code 1.
        var gaps = soak.Gaps().ToList();
        gaps.ForEach(gap => Console.Error.WriteLine($"FAILED {soak.Name} never reached {gap}"));
        Console.WriteLine($"{soak.Name}: {trials.Count - failed} passed, {failed} failed, {watch.Elapsed.TotalSeconds:0} s");
        Console.WriteLine(soak.Summary());
        return failed + gaps.Count;
    }

    private static bool Passes(ISoak soak, Trial trial)
    {
        // An exception that left a worker's thread would end the whole process, and the remaining
        // trials with it.
        try
        {
            trial.Run();
            return true;
        }
        catch (Exception failure)
        {
            var report = (failure is HarnessException ? failure.Message : $"{failure}").Split('\n').Take(ReportLines);
            Console.Error.WriteLine($"FAILED scripts/soak --only {soak.Name} {trial.Arguments}\n    {string.Join("\n    ", report)}");
            return false;
        }
    }
}
