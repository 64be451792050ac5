using System.Globalization;

namespace Quillora.Desktop;

/// <summary>
/// The log file of this run, beside that of the run before. Warnings and errors also go to the terminal. The log never
/// stops the game: where the old file cannot be moved aside (another program holds it open, or something is in the way),
/// this run writes under another name, or to the terminal alone, and says so.
/// </summary>
internal sealed class FileLog : ILogSink, IDisposable
{
    private const string FileName = "quillora.log";
    private const string PreviousFileName = "quillora.previous.log";

    // An error that repeats in every frame must not fill the disk.
    private const int MaxLines = 50_000;

    // Other names for this run's log, where quillora.log cannot be used; a run that can use none of them writes no file.
    private const int OtherNames = 3;

    private readonly StreamWriter? file;
    private readonly Lock gate = new();
    private int linesLeft = MaxLines;

    public FileLog(string dataFolder)
    {
        string[] names = [FileName, .. Enumerable.Range(1, OtherNames).Select(number => $"quillora.{number}.log")];
        var paths = names.Select(name => Path.Combine(dataFolder, name)).ToList();

        // The run before wrote the newest of them, under another name where it could not use quillora.log; the others
        // are older than that.
        var before = paths.Where(File.Exists).MaxBy(File.GetLastWriteTimeUtc);
        var trouble = before is null ? null : MoveAside(before, Path.Combine(dataFolder, PreviousFileName));
        if (trouble is null)
        {
            RemoveOlder(paths.Skip(1));
        }

        // Where the old log stays, writing over it would lose it; on Windows its holder would refuse that anyway.
        string? written = null;
        var wasLink = false;
        foreach (var candidate in trouble is null ? paths : paths.Where(path => path != before))
        {
            try
            {
                wasLink = SafeFiles.IsLink(candidate);
                file = Create(candidate);
                written = candidate;
                break;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                trouble ??= $"{FileName} cannot be written ({failure.Message})";
            }
        }

        if (trouble is not null)
        {
            Write(LogLevel.Warning, written is null ? $"{trouble}; this run keeps no log file." : $"{trouble}; this run's log is {written}.");
        }

        if (wasLink && written is not null)
        {
            Write(LogLevel.Warning, $"{written} was a link, which is not followed; it was removed.");
        }
    }

    /// <summary>Moves the log of the run before aside; where that fails, tells why.</summary>
    private static string? MoveAside(string path, string previous)
    {
        try
        {
            File.Move(path, previous, overwrite: true);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"The log of the run before cannot be moved to {PreviousFileName} ({failure.Message})";
        }
    }

    /// <summary>Removes the logs under other names of runs older than the one before, so that none is taken for a later one.</summary>
    private static void RemoveOlder(IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // Held or in the way: it is older than the one before all the same, and is written over when its name is
                // needed.
            }
        }
    }

    // Whatever is at the name is older than the log of the run before, or passed by where that one stays. It is removed and
    // the file made new, so that a link there, planted by another, is never written through. Unbuffered, so that nothing is
    // lost in a crash. Only the player may read it.
    private static StreamWriter Create(string path)
    {
        File.Delete(path);
        var options = SafeFiles.OwnerOnly(FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        options.BufferSize = 0;
        return new(path, options) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Info)
        {
            Console.Error.WriteLine($"{level}: {message}");
        }

        lock (gate)
        {
            try
            {
                if (file is not null && linesLeft > 0)
                {
                    linesLeft--;
                    file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:s} {level}: {message}"));
                }
            }
            catch (IOException)
            {
                linesLeft = 0;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            linesLeft = 0;
            file?.Dispose();
        }
    }
}
