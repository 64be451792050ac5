using System.Text;

namespace Quillora.Engine;

/// <summary>A request in flight. A task yields it and then reads the outcome.</summary>
public class Transfer : Operation
{
    /// <summary>From 0 to 1.</summary>
    public float Progress { get; internal set; }

    /// <summary>Why the transfer failed (the network or an HTTP error status), or null.</summary>
    public string? Error { get; private set; }

    /// <summary>Whether the transfer failed because what arrived could not be stored: the disk is full.</summary>
    public bool StoreFull { get; private set; }

    public byte[] Bytes { get; internal set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    internal Task Work { get; set; } = Task.CompletedTask;

    internal bool TryFinish()
    {
        if (Work.IsCompleted)
        {
            Error = Work.IsCompletedSuccessfully ? null : Work.Exception?.InnerException?.Message ?? "The transfer was cancelled.";
            StoreFull = FullDisk.Caused(Work.Exception?.InnerException);
            Progress = 1;
            IsDone = true;
        }

        return IsDone;
    }
}
