/*
 * Each event opens the file anew, writes its line at the end and closes it again, so nothing stays
 * open between events, and an I/O or access failure costs that event and a warning, not the game.
 */
using System.Text.Json;
using Quillora.Client.Frame;

namespace Quillora.Desktop;

/// <summary>Stands in for the analytics service: appends each event to a file as one line of JSON.</summary>
internal sealed class AnalyticsFile(string path) : IAnalytics
{
    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        try
        {
            if (SafeFiles.SetAsideLink(path) is { } aside)
            {
                Log.Warning($"{path} is a link, which is not followed, and was set aside as {Path.GetFileName(aside)}.");
            }

            using var file = new StreamWriter(SafeFiles.OpenOrCreate(path, FileAccess.Write, FileShare.Read));
            // A newly opened stream stands at position 0, so without this seek the line would
            // overwrite the earliest events.
            file.BaseStream.Seek(0, SeekOrigin.End);
            file.WriteLine(JsonSerializer.Serialize(new { time = Game.Current.Clock.GetUtcNow(), name, parameters }));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} cannot be written: {failure.Message}");
        }
    }
}
