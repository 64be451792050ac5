using System.Globalization;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Quillora.Client;
using Quillora.LocalServer;

namespace Quillora.Desktop;

/// <summary>Puts the client, the machine's devices and, unless another is named, a local server together, and plays.</summary>
internal static partial class Program
{
    private static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        if (args.Contains("--help"))
        {
            Console.WriteLine(DesktopSettings.Help);
            ShowWhereUnseen("Quillora", DesktopSettings.HelpInBox, isError: false);
            return 0;
        }

        try
        {
            Play(DesktopSettings.Read(args, QuilloraApp.DevelopmentScenes()));
            return 0;
        }
        catch (Exception failure) when (failure is StartException or ServerStartException or IOException or UnauthorizedAccessException)
        {
            var message = failure.Message.ReplaceLineEndings(" ");
            try
            {
                Console.Error.WriteLine(message);
            }
            catch (Exception closed) when (closed is IOException or UnauthorizedAccessException)
            {
                // Standard error is closed, as a launcher may leave it: the box is then all that tells why.
            }

            ShowWhereUnseen("Quillora cannot start", DesktopSettings.MessageInBox(message), isError: true);
            return 1;
        }
    }

    /// <summary>
    /// Whether a text written for the player would go unseen: in a Windows program that has no console, and elsewhere
    /// when standard error is no terminal, as when a launcher or a file manager starts the game or its output goes to a
    /// file. When only standard output is sent on, as by <c>--help | less</c>, the player is still at a terminal.
    /// </summary>
    internal static bool GoesUnseen(bool isWindows, bool hasConsole, bool errorIsTerminal) =>
        isWindows ? !hasConsole : !errorIsTerminal;

    /// <summary>
    /// Shows a text in a box too where it would otherwise go unseen. Where no box can be shown, for want of a display or of
    /// the window library, the text stays on standard error alone.
    /// </summary>
    private static void ShowWhereUnseen(string title, string text, bool isError)
    {
        // Off Windows, standard error counts as redirected whenever it is no terminal: a file, a pipe, /dev/null or closed.
        var isWindows = OperatingSystem.IsWindows();
        if (GoesUnseen(isWindows, isWindows && GetConsoleWindow() != 0, !isWindows && !Console.IsErrorRedirected))
        {
            try
            {
                Sdl.ShowMessage(title, text, isError);
            }
            catch (DllNotFoundException)
            {
                // The game ends as it would have after the box: a refused start with 1.
            }
        }
    }

    /// <summary>
    /// Plays until the window is closed, also by a signal that ends the program, or until <paramref name="isOver"/> says
    /// so after a frame.
    /// </summary>
    internal static void Play(DesktopSettings settings, Func<bool>? isOver = null)
    {
        // Made first, so that it is disposed last: a signal that comes while the game ends lets the server, the database and
        // the log close as well.
        using var signals = new CloseOnSignals();
        using var folder = DataFolder.Lock(settings.DataPath);
        using var log = new FileLog(settings.DataPath);
        foreach (var warning in settings.Warnings)
        {
            log.Write(LogLevel.Warning, warning);
        }

        AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.Write(LogLevel.Error, $"{crash.ExceptionObject}");
        using var server = settings.NeedsLocalServer ? StartServer(settings.DataPath, log) : null;
        using var http = new SocketsHttpHandler { UseProxy = server is null };
        using var window = new GameWindow(settings.Width, settings.Height, verticalSync: true, WindowPlacement.Load(settings.DataPath));
        signals.CloseWith(window.Close);
        using var speaker = new Speaker(log);
        var device = new Device
        {
            Clock = TimeProvider.System,
            Random = new Random(),
            DataFolder = settings.DataPath,
            BuiltIn = BuiltInContent.Open(),
            Preferences = FileStore.OpenPreferences(settings.DataPath, log),
            ProtectedStorage = FileStore.OpenProtected(settings.DataPath, log),
            HttpHandler = http,
            Display = window,
            ImageDecoder = new ImageDecoder(),
            Speaker = speaker,
            Log = log,
            Browser = Browser.Open,
        };

        using var game = new Game(device, new Vector2(settings.Width, settings.Height));
        if (device.BuiltIn.LoadSprite("emblem") is { } emblem)
        {
            window.SetIcon(emblem.Texture.ReadPixels());
        }

        var app = server is null ? settings.App : settings.WithLocalServer(server.GameUrl, server.ContentUrl);
        QuilloraApp.Start(app, StandIns.Create(settings.DataPath));
        window.Run(game, isOver);
        window.Placement.Save(settings.DataPath);
    }

    private static GameServer StartServer(string dataPath, ILogSink log) =>
        GameServer.Start(new ServerOptions { DataDirectory = dataPath, LogError = message => log.Write(LogLevel.Error, message) });

    [LibraryImport("kernel32.dll")]
    [SupportedOSPlatform("windows")]
    private static partial nint GetConsoleWindow();
}
