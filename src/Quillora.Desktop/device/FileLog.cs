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
        var path = Path.Combine(dataFolder, FileName);
        var trouble = MoveAside(path, Path.Combine(dataFolder, PreviousFileName));

        // Where the old log stays, writing over it would lose it; on Windows its holder would refuse that anyway.
        var others = Enumerable.Range(1, OtherNames).Select(number => $"quillora.{number}.log");
        string? written = null;
        foreach (var name in trouble is null ? others.Prepend(FileName) : others)
        {
            var candidate = Path.Combine(dataFolder, name);
            try
            {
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
    }

    /// <summary>Moves the log of the run before aside; where that fails, tells why.</summary>
    private static string? MoveAside(string path, string previous)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, previous, overwrite: true);
            }

            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"The log of the run before cannot be moved to {PreviousFileName} ({failure.Message})";
        }
    }

    // Unbuffered, so that nothing is lost in a crash.
    private static StreamWriter Create(string path) =>
        new(path, new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, BufferSize = 0 }) { AutoFlush = true };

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
