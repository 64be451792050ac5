using System.Text.Json;
using Microsoft.Extensions.Configuration;

namespace Quillora.Desktop;

/// <summary>The settings as texts by name: the command line's, over those of the file in the data folder.</summary>
internal static class SettingSources
{
    public const string FileName = "settings.json";

    // Far more than any settings file holds: a longer one is refused before it is read, as it might not fit in memory.
    private const long LongestFile = 1 << 20;

    /// <summary>Reads "--name value" and "--name=value".</summary>
    public static Dictionary<string, string> ReadCommandLine(string[] args)
    {
        var values = new Dictionary<string, string>();
        var rest = new Queue<string>(args);
        while (rest.TryDequeue(out var arg))
        {
            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                throw new StartException($"\"{arg}\" is no setting; see --help.");
            }

            var pair = arg[2..].Split('=', 2);
            var valueFollows = rest.TryPeek(out var next) && !next.StartsWith("--", StringComparison.Ordinal);
            values[pair[0]] = pair.Length == 2 ? pair[1]
                : valueFollows ? rest.Dequeue()
                : throw new StartException($"{arg} is unknown or needs a value; see --help.");
        }

        return values;
    }

    /// <summary>Reads the folder's settings file, which need not exist.</summary>
    public static Dictionary<string, string> ReadFile(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            using var file = File.OpenRead(path);
            if (file.Length > LongestFile)
            {
                throw new StartException(
                    $"{path} cannot be read: it is {file.Length:N0} bytes long, and a settings file is at most {LongestFile:N0}.");
            }

            var settings = new ConfigurationBuilder().AddJsonStream(file).Build();
            return settings.AsEnumerable().ToDictionary(setting => setting.Key, setting => setting.Value ?? "");
        }
        catch (Exception failure) when (failure is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            throw new StartException($"{path} cannot be read: {failure.Message}", failure);
        }
    }
}
