using Quillora.Client;

namespace Quillora.Desktop;

/// <summary>All that the user can set at the start: the window, the data folder and the client's own settings.</summary>
internal sealed record DesktopSettings(string DataPath, int Width, int Height, AppSettings App)
{
    /// <summary>What was set aside in the data folder when it was claimed, for the log.</summary>
    public IReadOnlyList<string> Warnings { get; init; } = [];

    /// <summary>What --help writes to a terminal: the options in one column, what they mean in the next.</summary>
    public static string Help => LayOut(
        (options, meaning) =>
        {
            var left = "  " + string.Concat(options.SkipLast(1).Select(ToColumn)) + options[^1];
            var lines = meaning.Select(line => new string(' ', MeaningColumn) + line).ToList();

            // The meaning begins beside its options where they leave room for it, and on the next line where they do not.
            if (lines.Count == 0 || left.Length + 2 > MeaningColumn)
            {
                return [left, .. lines];
            }

            lines[0] = left + lines[0][left.Length..];
            return lines;
        },
        footer => [footer]);

    /// <summary>
    /// What --help shows in a message box. Its font is proportional, so columns of spaces would not line up: each option
    /// begins a line and its meaning follows on it as text, broken between words a little short of where the box would
    /// break it, so that the box stays short enough for a screen at twice the usual scale.
    /// </summary>
    public static string HelpInBox => LayOut(
        (options, meaning) =>
        [
            .. options.SkipLast(1).Select(option => option + ","),
            .. Wrap(meaning.Length == 0 ? options[^1] : $"{options[^1]} – {meaning[0]}", BoxWidth, BoxIndent),
            .. meaning.Skip(1).SelectMany(line => Wrap(line, BoxWidth - BoxIndent.Length, "").Select(part => BoxIndent + part)),
        ],
        footer => Wrap(footer, BoxWidth, ""));

    /// <summary>A message for a box, as a refused start's, broken into lines as the help in a box is.</summary>
    public static string MessageInBox(string message) => string.Join('\n', Wrap(message, BoxWidth, ""));

    private const int MeaningColumn = 29;
    private const int BoxWidth = 56;
    private const string BoxIndent = "    ";

    private static (string[] Options, string[] Meaning)[] Options =>
    [
        (["--data-dir DIR"], ["where progress, preferences and the log are kept", $"(default {DataFolder.DefaultPath})"]),
        (["--size WIDTHxHEIGHT"], ["the game's screen, from 4:3 to 21:9 (default 1280x720)"]),
        (["--scene NAME"], ["start in a development scene"]),
        (["--server-url URL"], ["the game server; without one the game runs its own"]),
        (["--cdn-url URL"], ["the content server"]),
        (["--production true|false"], ["false takes the staging or the test addresses instead (default true)"]),
        (["--staging true|false"], ["outside production: staging rather than test (default false)"]),
        (["--staging-server-url URL", "--staging-cdn-url URL"], []),
        (["--test-server-url URL", "--test-cdn-url URL"], []),
        (["--windows-content true|false"], ["take the content from Windows/ instead of Android/ (default false)"]),
        (["--android-update-url URL", "--iphone-update-url URL"], ["the pages to open when the game must be updated"]),
        (["--help"], ["show this text"]),
    ];

    private static string ToColumn(string option) => option.PadRight(Math.Max(option.Length + 3, MeaningColumn - 2));

    private static string LayOut(Func<string[], string[], IEnumerable<string>> option, Func<string, IEnumerable<string>> footer) =>
        string.Join(
            '\n',
            ["Usage: Quillora.Desktop [--NAME VALUE]...", "", .. Options.SelectMany(entry => option(entry.Options, entry.Meaning)), "",
                .. footer($"All but data-dir can also be members of a JSON object in DIR/{SettingSources.FileName}. The command line wins.")]);

    /// <summary>
    /// Breaks a text between words into lines of at most <paramref name="width"/> characters, and begins each line after
    /// the first with <paramref name="indent"/>. Words in brackets, as "(default 1280x720)", stay on one line where they
    /// fit one. A word longer than a line, as a long path, begins a line and is broken where the line ends, after a slash
    /// where one is near, so that a box that sets each line as it comes shows all of it.
    /// </summary>
    private static IEnumerable<string> Wrap(string text, int width, string indent)
    {
        List<string> words = [];
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var next = 0; next < parts.Length; next++)
        {
            // Words in brackets are kept together only where the bracket closes within a line: one opened in a path, as
            // "Games (old copy)/data", closes at no word's end, and would hold the rest of the text.
            var word = parts[next];
            var end = next;
            while (word.StartsWith('(') && !word.EndsWith(')') && end + 1 < parts.Length && word.Length + 1 + parts[end + 1].Length <= width)
            {
                word += " " + parts[++end];
            }

            if (word.EndsWith(')'))
            {
                next = end;
            }
            else
            {
                word = parts[next];
            }

            words.Add(word);
        }

        var line = "";
        foreach (var word in words)
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                yield return line;
                line = indent;
            }
            else if (line.Length > 0)
            {
                line += " ";
            }

            var rest = word;
            while (line.Length + rest.Length > width)
            {
                var room = width - line.Length;
                var cut = rest.LastIndexOf('/', room - 1) + 1;
                cut = cut > room / 2 ? cut : char.IsHighSurrogate(rest[room - 1]) ? room - 1 : room;
                yield return line + rest[..cut];
                (line, rest) = (indent, rest[cut..]);
            }

            line += rest;
        }

        yield return line;
    }

    /// <summary>Whether the game must run its own server, because the chosen set of addresses names none.</summary>
    public bool NeedsLocalServer => ChosenAddresses.Server.Length == 0;

    private (string Server, string Content) ChosenAddresses =>
        App.Production ? (App.GameServerURL, App.GameCdnURL)
        : App.Staging ? (App.GameStagingServerURL, App.GameStagingCdnURL)
        : (App.GameTestServerURL, App.GameTestCdnURL);

    /// <summary>Reads the settings, having first made the data folder the player's alone, so that its file is the player's.</summary>
    /// <exception cref="StartException">A setting is unknown or has a bad value, or the data folder cannot be used.</exception>
    public static DesktopSettings Read(string[] args, IReadOnlyCollection<string> scenes)
    {
        var commandLine = SettingSources.ReadCommandLine(args);
        var dataPath = commandLine.Remove("data-dir", out var folder) ? folder : DataFolder.DefaultPath;
        if (string.IsNullOrWhiteSpace(dataPath))
        {
            throw new StartException("The setting data-dir must name a folder.");
        }

        dataPath = Path.GetFullPath(dataPath);

        // Held while what is there is claimed and read, so that a second copy started at the same moment is told that the game
        // is running; it is taken again to play.
        List<string> warnings;
        Dictionary<string, string> file;
        using (var held = DataFolder.Lock(dataPath))
        {
            warnings = [.. held.Warnings, .. DataFolder.Claim(dataPath)];
            file = SettingSources.ReadFile(dataPath);
        }

        var reader = new SettingReader(commandLine.UnionBy(file, setting => setting.Key).ToDictionary());
        var (width, height) = reader.Size("size") ?? (1280, 720);
        var settings = new DesktopSettings(dataPath, width, height, ReadApp(reader, scenes)) { Warnings = warnings };
        reader.RefuseTheRest();
        return settings.NeedsLocalServer || settings.ChosenAddresses.Content.Length > 0
            ? settings
            : throw new StartException("A server-url needs its cdn-url too; see --help.");
    }

    /// <summary>The client's settings with the game's own server, and its content unless another content server is set.</summary>
    public AppSettings WithLocalServer(string gameUrl, string contentUrl) => App with
    {
        Production = true,
        GameServerURL = gameUrl,
        GameCdnURL = ChosenAddresses.Content.Length > 0 ? ChosenAddresses.Content : contentUrl,
    };

    private static AppSettings ReadApp(SettingReader reader, IReadOnlyCollection<string> scenes)
    {
        var defaults = new AppSettings();
        return defaults with
        {
            FirstScene = reader.OneOf("scene", scenes) ?? defaults.FirstScene,
            Production = reader.Flag("production") ?? defaults.Production,
            Staging = reader.Flag("staging") ?? defaults.Staging,
            IsWindowsEditor = reader.Flag("windows-content") ?? defaults.IsWindowsEditor,
            GameServerURL = reader.BaseAddress("server-url"),
            GameCdnURL = reader.BaseAddress("cdn-url", ending: "/"),
            GameStagingServerURL = reader.BaseAddress("staging-server-url"),
            GameStagingCdnURL = reader.BaseAddress("staging-cdn-url", ending: "/"),
            GameTestServerURL = reader.BaseAddress("test-server-url"),
            GameTestCdnURL = reader.BaseAddress("test-cdn-url", ending: "/"),
            AndroidMarketUpdateURL = reader.Page("android-update-url"),
            IphoneMarketUpdateURL = reader.Page("iphone-update-url"),
        };
    }
}
