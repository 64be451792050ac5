namespace Quillora.Harness;

/// <summary>Keeps the log, and apart from it the lines that show a defect: errors, and missing strings and assets.</summary>
public sealed class RecordingLog : ILogSink
{
    private readonly List<string> defects = [];

    public List<string> Lines { get; } = [];

    public void Write(LogLevel level, string message)
    {
        // The server logs from its own threads.
        lock (defects)
        {
            Lines.Add(message);
            if (level == LogLevel.Error || (level == LogLevel.Warning && message.StartsWith("Missing ", StringComparison.Ordinal)))
            {
                defects.Add(message);
            }
        }
    }

    /// <summary>Hands over the defects logged so far; a test that provokes one takes it before the next frame.</summary>
    public string[] TakeDefects()
    {
        lock (defects)
        {
            var taken = defects.ToArray();
            defects.Clear();
            return taken;
        }
    }
}
