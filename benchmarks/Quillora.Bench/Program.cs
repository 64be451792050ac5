/*
 * Measures the game against a bare window and exits with 1 if any goal is missed. With arguments,
 * Main is the child's side of Probes.Run and takes one probe. Without, it measures floors and
 * scenes first, because the floor's figures are the references for most goals. The Add methods
 * then run the other probes and write to one shared Table, whose count of misses decides the exit
 * code.
 */
using System.Globalization;

namespace Quillora.Bench;

/// <summary>Takes every measurement and holds it against its goal; or, given a probe's name, takes that one alone.</summary>
internal static class Program
{
    /// <summary>
    /// An odd number, so that the median is the middle run: 3 * 50 / 100 gives index 1.
    /// </summary>
    private const int Starts = 3;

    private static int Main(string[] args)
    {
        // Keeps a decimal point in the printed numbers whatever the machine's locale.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        if (args.Length > 0)
        {
            return Probes.RunHere(args[0], args.ElementAtOrDefault(1) ?? "");
        }

        // A floor is measured before each scene, so that a machine whose load drifts weighs on both alike.
        var floors = new List<Figures>();
        // ToDictionary calls this for each scene at once, so the list of floors is complete before
        // its median is taken below.
        var scenes = FrameProbe.Scenes.Keys.ToDictionary(scene => scene, scene =>
        {
            floors.Add(Probes.Run(Probes.Floor));
            return Probes.Run(Probes.Frames, scene);
        });
        var floor = Probes.MedianOf(floors);

        var table = new Table();
        table.Note("Floor: median frame", $"{floor["median"]:F2} ms");
        table.Note("Floor: first frame", $"{floor["start"]:F2} s");
        table.Note("Floor: memory", $"{floor["memory"]:F0} MB");
        AddFrames(table, scenes, floor["median"]);
        AddScaling(table);
        AddStarts(table, floor["start"]);
        AddMemory(table, floor["memory"]);
        AddRoundTrips(table);

        Console.WriteLine($"bench: {table.Met} passed, {table.Missed} failed");
        return table.Missed == 0 ? 0 : 1;
    }

    private static void AddFrames(Table table, Dictionary<string, Figures> scenes, double floor)
    {
        foreach (var (scene, figures) in scenes)
        {
            table.AddRatio($"Median frame: {scene}", figures["median"], "ms", floor, 3);
        }

        foreach (var (scene, figures) in scenes)
        {
            table.AddRatio($"99th-percentile frame: {scene}", figures["p99"], "ms", floor, 8);
        }

        // Averages over frames: a single allocating frame among those without a label change lifts
        // the idle figure above zero and misses its goal.
        var (idle, battle) = (Probes.Run(Probes.IdleCity)["bytesWithoutLabels"], scenes["battle"]["bytes"]);
        table.Add("Allocated per frame: idle city, no label changing", $"{idle:0.###} bytes", "0 bytes", idle == 0);
        table.Add("Allocated per frame: battle", $"{battle:F0} bytes", "under 2048 bytes", battle < 2048);
    }

    private static void AddScaling(Table table)
    {
        // Medians come in milliseconds and are shown in microseconds. The ratio is unaffected: ten
        // times the monsters may take at most twice the time.
        var (few, many) = (Probes.Run(Probes.Updates, "30")["median"], Probes.Run(Probes.Updates, "300")["median"]);
        table.AddRatio("Update and draw list: 300 monsters against 30", many * 1000, "us", few * 1000, 2);
    }

    private static void AddStarts(Table table, double floor)
    {
        table.AddRatio("First start to the sign-in buttons", Probes.Run(Probes.FirstStart)["start"], "s", floor, 12);
        var folder = Directory.CreateTempSubdirectory("quillora-");
        try
        {
            // Must come first: the starts and the idle measurement below reuse the account and
            // bundles it leaves in this folder. Its own figures are dropped.
            Probes.Run(Probes.Install, folder.FullName);
            var seconds = Probes.MedianOf(Starts, Probes.Start, folder.FullName)["start"];
            table.AddRatio("Second start to a usable city", seconds, "s", floor, 10);
            var cores = Probes.Run(Probes.IdleCpu, folder.FullName)["cores"];
            table.Add("Process CPU in the idle city over 10 s", $"{cores:F2} cores", "at most 1 core", cores <= 1);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void AddMemory(Table table, double floor)
    {
        var figures = Probes.Run(Probes.Tour);
        table.AddRatio("Memory after the whole tour", figures["memory"], "MB", floor, 2.3);
        // Each name in Parts must have a figure from the tour, or the lookup throws.
        foreach (var part in MemorySplit.Parts)
        {
            table.Note($"  of it {part}", $"{figures[part]:F0} MB");
        }
    }

    private static void AddRoundTrips(Table table)
    {
        var figures = Probes.Run(Probes.RoundTrips);
        AddGrowth("nodes", "", 0);
        AddGrowth("textures", "", 0);
        AddGrowth("managed memory", " KB", RoundTripProbe.HeapNoiseKilobytes);

        void AddGrowth(string what, string unit, double noise)
        {
            // The keys must match those that RoundTripProbe writes. With a noise of 256, 1000 KB
            // before allows up to 1256 after; with 0, one node more is a miss, while fewer pass.
            var (before, after) = (figures[$"{what} before"], figures[$"{what} after"]);
            var goal = noise > 0 ? $"no growth, to {noise}{unit}" : "no growth";
            table.Add($"100 round trips: {what}", $"{before:F0} to {after:F0}{unit}", goal, after <= before + noise);
        }
    }
}
