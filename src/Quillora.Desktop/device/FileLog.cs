using System.Globalization;

namespace Quillora.Desktop;

/// <summary>The log file of this run, beside that of the run before. Warnings and errors also go to the terminal.</summary>
internal sealed class FileLog : ILogSink, IDisposable
{
    // An error that repeats in every frame must not fill the disk.
    private const int MaxLines = 50_000;

    private readonly StreamWriter file;
    private readonly Lock gate = new();
    private int linesLeft = MaxLines;

    public FileLog(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "quillora.log");
        if (File.Exists(path))
        {
            File.Move(path, Path.Combine(dataFolder, "quillora.previous.log"), overwrite: true);
        }

        // Unbuffered, so that nothing is lost in a crash.
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, BufferSize = 0 };
        file = new StreamWriter(path, options) { AutoFlush = true };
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
                if (linesLeft > 0)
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
            file.Dispose();
        }
    }
}
