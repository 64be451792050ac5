using Quillora.Client;

namespace Quillora.Desktop;

/// <summary>All that the user can set at the start: the window, the data folder and the client's own settings.</summary>
internal sealed record DesktopSettings(string DataPath, int Width, int Height, AppSettings App)
{
    public static string Help => $"""
        Usage: Quillora.Desktop [--NAME VALUE]...

          --data-dir DIR             where progress, preferences and the log are kept
                                     (default {DataFolder.DefaultPath})
          --size WIDTHxHEIGHT        the game's screen, from 4:3 to 21:9 (default 1280x720)
          --scene NAME               start in a development scene
          --server-url URL           the game server; without one the game runs its own
          --cdn-url URL              the content server
          --production true|false    false takes the staging or the test addresses instead (default true)
          --staging true|false       outside production: staging rather than test (default false)
          --staging-server-url URL   --staging-cdn-url URL
          --test-server-url URL      --test-cdn-url URL
          --windows-content true|false
                                     take the content from Windows/ instead of Android/ (default false)
          --android-update-url URL   --iphone-update-url URL
                                     the pages to open when the game must be updated
          --help                     show this text

        All but data-dir can also be members of a JSON object in DIR/{SettingSources.FileName}. The command line wins.
        """;

    /// <summary>Whether the game must run its own server, because the chosen set of addresses names none.</summary>
    public bool NeedsLocalServer => ChosenAddresses.Server.Length == 0;

    private (string Server, string Content) ChosenAddresses =>
        App.Production ? (App.GameServerURL, App.GameCdnURL)
        : App.Staging ? (App.GameStagingServerURL, App.GameStagingCdnURL)
        : (App.GameTestServerURL, App.GameTestCdnURL);

    /// <exception cref="StartException">A setting is unknown or has a bad value.</exception>
    public static DesktopSettings Read(string[] args, IReadOnlyCollection<string> scenes)
    {
        var commandLine = SettingSources.ReadCommandLine(args);
        var dataPath = commandLine.Remove("data-dir", out var folder) ? folder : DataFolder.DefaultPath;
        if (string.IsNullOrWhiteSpace(dataPath))
        {
            throw new StartException("The setting data-dir must name a folder.");
        }

        var reader = new SettingReader(commandLine.UnionBy(SettingSources.ReadFile(dataPath), setting => setting.Key).ToDictionary());
        var (width, height) = reader.Size("size") ?? (1280, 720);
        var settings = new DesktopSettings(Path.GetFullPath(dataPath), width, height, ReadApp(reader, scenes));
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
