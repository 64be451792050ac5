/*
 * Runs each measurement in a child process and brings its figures back. Run starts this assembly
 * again with a probe's name and argument; the child's RunHere measures and prints the figures as
 * JSON on standard output, which Run parses. The launch time travels in an environment variable,
 * from which Uptime counts. MedianOf and Percentile condense repeated results.
 */
using System.Text.Json;

namespace Quillora.Bench;

/// <summary>The measurements by name. Each runs in a process of its own, so that none inherits another's warm code or memory.</summary>
internal static class Probes
{
    public const string Floor = "floor";
    public const string Frames = "frames";
    public const string IdleCity = "idle-city";
    public const string Updates = "updates";
    public const string FirstStart = "first-start";
    public const string Install = "install";
    public const string Start = "start";
    public const string IdleCpu = "idle-cpu";
    public const string Tour = "tour";
    public const string RoundTrips = "round-trips";

    private const string LaunchVariable = "QUILLORA_BENCH_LAUNCH";

    /// <summary>Seconds since this process was launched.</summary>
    public static double Uptime => long.TryParse(Environment.GetEnvironmentVariable(LaunchVariable), out var launch)
        ? Stopwatch.GetElapsedTime(launch).TotalSeconds
        : (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    /// <summary>The megabytes of this process that are resident.</summary>
    public static double Memory => Environment.WorkingSet / (1024.0 * 1024);

    public static int RunHere(string probe, string argument)
    {
        var figures = probe switch
        {
            Floor => FloorProbe.Measure(),
            Frames => FrameProbe.MeasureFrames(argument),
            IdleCity => FrameProbe.MeasureIdleCity(),
            Updates => FrameProbe.MeasureUpdates(int.Parse(argument)),
            FirstStart => StartProbe.MeasureFirstStart(),
            Install => StartProbe.Install(argument),
            Start => StartProbe.Measure(argument),
            IdleCpu => StartProbe.MeasureIdleCpu(argument),
            Tour => TourProbe.Measure(),
            RoundTrips => RoundTripProbe.Measure(),
            _ => null,
        };
        Console.WriteLine(figures is null
            ? $"usage: scripts/bench [{Floor} | {Frames} SCENE | {IdleCity} | {Updates} MONSTERS | {FirstStart} | {Install} FOLDER | {Start} FOLDER | {IdleCpu} FOLDER | {Tour} | {RoundTrips}]"
            : JsonSerializer.Serialize(figures));
        // Exit code 2 makes Run in the parent throw, where it would otherwise parse the usage text
        // as figures.
        return figures is null ? 2 : 0;
    }

    public static Figures Run(string probe, string argument = "")
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Probes).Assembly.Location, probe, argument]) { RedirectStandardOutput = true };
        // Stamped before the child exists, so its Uptime also covers the start of the runtime.
        start.Environment[LaunchVariable] = $"{Stopwatch.GetTimestamp()}";
        using var process = Process.Start(start)!;
        // Read to the end before waiting: a child that filled the pipe would block, and
        // WaitForExit would not return.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? JsonSerializer.Deserialize<Figures>(output)!
            : throw new InvalidOperationException($"The probe {probe} {argument} failed.");
    }

    public static Figures MedianOf(int runs, string probe, string argument = "") =>
        MedianOf(Enumerable.Range(0, runs).Select(_ => Run(probe, argument)));

    /// <summary>
    /// Each key gets its own median, so the figures of one result may stem from different runs.
    /// </summary>
    public static Figures MedianOf(IEnumerable<Figures> runs) => runs
        .SelectMany(figures => figures)
        .GroupBy(figure => figure.Key, figure => figure.Value)
        .ToDictionary(values => values.Key, values => values.Percentile(50));

    /// <summary>
    /// Returns a measured value, without interpolating, at index count * percent / 100 rounded
    /// down: index 1 of 3 values for 50, index 990 of 1000 for 99. An empty sequence or a percent
    /// of 100 throws.
    /// </summary>
    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        var ordered = values.Order().ToList();
        return ordered[ordered.Count * percent / 100];
    }
}
