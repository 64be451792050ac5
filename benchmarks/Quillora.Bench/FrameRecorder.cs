namespace Quillora.Bench;

/// <summary>Notes how long each frame took, from the end of one to the end of the next, and what the game's thread allocated.</summary>
internal sealed class FrameRecorder
{
    private readonly List<(double Milliseconds, long Bytes, bool ChangedLabel)> frames = new(capacity: 20_000);
    private readonly Text[] labels;
    private readonly string[] values;
    private long frameStart;
    private long allocated;

    /// <param name="labels">The frames in which one of these changes are told apart.</param>
    public FrameRecorder(Text[] labels)
    {
        this.labels = labels;
        values = Array.ConvertAll(labels, label => label.Value);
        BeginFrame();
    }

    public int Count => frames.Count;

    public void EndFrame()
    {
        var (time, bytes) = (Stopwatch.GetElapsedTime(frameStart), GC.GetAllocatedBytesForCurrentThread() - allocated);
        frames.Add((time.TotalMilliseconds, bytes, TakeLabels()));
        BeginFrame();
    }

    public Figures Summarize() => new()
    {
        ["frames"] = frames.Count,
        ["median"] = frames.Select(frame => frame.Milliseconds).Percentile(50),
        ["p99"] = frames.Select(frame => frame.Milliseconds).Percentile(99),
        ["longest"] = frames.Max(frame => frame.Milliseconds),
        ["bytes"] = frames.Average(frame => frame.Bytes),
        ["bytesWithoutLabels"] = frames.Where(frame => !frame.ChangedLabel).Average(frame => frame.Bytes),
    };

    private void BeginFrame() => (allocated, frameStart) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());

    private bool TakeLabels()
    {
        var hasChanged = false;
        for (var i = 0; i < labels.Length; i++)
        {
            hasChanged |= values[i] != labels[i].Value;
            values[i] = labels[i].Value;
        }

        return hasChanged;
    }
}
