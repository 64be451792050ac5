using System.Diagnostics;

namespace Quillora.Soak;

/// <summary>Kills a playing process again and again, from a device's first start on, and checks what each next start finds.</summary>
internal sealed class KillSoak(int firstSeed, int kills) : ISoak
{
    private const int KillsPerDevice = 10;
    private const int MostDelayMicroseconds = 5000;

    /// <summary>Early lives are short, so that they end during the download, the sign-in and the guided run.</summary>
    private const int MoreReportsPerLife = 50;

    private int killsInRequest;
    private int killsWithAccount;

    public string Name => "kills";

    public List<Trial> Plan() =>
    [
        .. Enumerable.Range(0, kills).Chunk(KillsPerDevice).Select((lives, index) =>
            new Trial($"--seed {firstSeed + index} --kills {lives.Length}", () => UseDevice(firstSeed + index, lives.Length))),
    ];

    public IEnumerable<string> Gaps() => [];

    public string Summary() => $"{kills,9}  kills, {killsWithAccount} of them with an account and {killsInRequest} during a request";

    /// <summary>Starts a victim, kills it a moment after so many reports, and gives all that it reported.</summary>
    private static List<string> RunAndKill(string folder, int life, Random random)
    {
        var program = typeof(Victim).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [program, Victim.Command, folder, $"{life}", $"{random.Next()}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var lifespan = 1 + random.Next(MoreReportsPerLife * (life + 1));
        var delay = TimeSpan.FromMicroseconds(random.Next(MostDelayMicroseconds));
        using var victim = Process.Start(start)!;
        List<string> reports = [];
        while (reports.Count < lifespan)
        {
            reports.Add(victim.StandardOutput.ReadLine() ?? throw new HarnessException(victim.StandardError.ReadToEnd()));
        }

        var watch = Stopwatch.StartNew();
        SpinWait.SpinUntil(() => watch.Elapsed > delay);
        victim.Kill();
        victim.WaitForExit();

        // The kill may have cut the last line short.
        return [.. reports, .. victim.StandardOutput.ReadToEnd().Split(Environment.NewLine).SkipLast(1)];
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(to, Path.GetRelativePath(from, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
    }

    private static string? After(string prefix, IEnumerable<string> reports) =>
        reports.LastOrDefault(report => report.StartsWith(prefix, StringComparison.Ordinal))?[prefix.Length..];

    private void UseDevice(int seed, int lives)
    {
        var random = new Random(seed);
        var scratch = Directory.CreateTempSubdirectory("quillora-").FullName;
        var folder = Directory.CreateDirectory(Path.Combine(scratch, "device")).FullName;
        string? guestId = null;
        try
        {
            for (var life = 0; life < lives; life++)
            {
                var reports = RunAndKill(folder, life, random);
                guestId ??= After(Victim.Guest, reports);

                // The check plays on a copy, so that the next victim too finds the folder as the kill left it.
                var copy = Path.Combine(scratch, $"after-{life}");
                Copy(folder, copy);
                using var game = Victim.Open(copy, life + 1, seed);
                CheckServer(game, reports);
                CheckStart(game, guestId);
            }
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private void CheckServer(GameHarness game, List<string> reports)
    {
        var (confirmed, stored) = (After(Victim.Confirmed, reports), Victim.StoredOn(game));
        if (reports[^1] == Victim.Asking)
        {
            // That request may or may not have been stored.
            Interlocked.Increment(ref killsInRequest);
        }
        else if (stored != confirmed)
        {
            throw new HarnessException($"The server had confirmed\n{confirmed}\nand now has\n{stored}");
        }
    }

    private void CheckStart(GameHarness game, string? guestId)
    {
        game.Launch();
        game.GoHome();
        game.AssertRecordsMatchServer();
        if (game.Stored.Record.Monsters.Count == 0)
        {
            throw game.Failure("The player stands in the city without a monster.");
        }

        if (guestId is not null && Services.Prefs.GuestId != guestId)
        {
            throw game.Failure("The next start signed in to another account.");
        }

        Interlocked.Add(ref killsWithAccount, guestId is null ? 0 : 1);
    }
}
