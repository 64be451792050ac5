using Quillora.Client;
using Quillora.Client.Frame;
using Quillora.Desktop;
using Quillora.LocalServer;

namespace Quillora.Harness;

/// <summary>The real client on a <see cref="Stage"/>, against the real local server with a temporary database.</summary>
public sealed partial class GameHarness : Stage
{
    /// <summary>Starts the server. The client starts with <see cref="Launch"/>; until then its device can be prepared.</summary>
    public GameHarness(StageOptions? options = null)
        : base(options)
    {
        Server = GameServer.Start(new ServerOptions
        {
            DataDirectory = DataFolder,
            Clock = Clock,
            Random = new Random(Options.Seed),
            PasswordIterations = 1,
            LogError = message => Log.Write(LogLevel.Error, message),
        });
        if (Options.Language is { } language)
        {
            Preferences.Set("language", language);
        }
    }

    public GameServer Server { get; }

    /// <summary>What the server has stored of the newest account.</summary>
    public Player Stored => Server.Players.Read(Server.Players.Ids[^1]);

    public bool IsLoading => Services.App.loadingScreen.IsLive || Services.App.fastLoadingScreen.IsLive;

    /// <summary>The prompt's message, or null while it is closed.</summary>
    public string? Prompt => IsShown("Prompt") ? TextOf("Prompt/Message") : null;

    /// <summary>A first start on a new device.</summary>
    public static GameHarness Cold(StageOptions? options = null)
    {
        var game = new GameHarness(options);
        game.Launch();
        return game;
    }

    /// <summary>A guest who has finished every tutorial, standing in the loaded city. No news or login bonus is due.</summary>
    /// <param name="arrange">Changes the account on the server before the client signs in.</param>
    public static GameHarness InCity(Action<Player>? arrange = null, StageOptions? options = null)
    {
        var game = new GameHarness(options);
        game.SkipDownloads();
        game.SkipNews();
        game.CreateGuest(player =>
        {
            player.CompleteAllTutorials();
            player.Record.NextLoginBonusTime = long.MaxValue;
            arrange?.Invoke(player);
        });
        game.Launch();
        game.WaitForScene(SceneList.CITY);
        return game;
    }

    /// <summary>Like <see cref="InCity"/>, and then in another scene.</summary>
    public static GameHarness In(string scene, Action<Player>? arrange = null, StageOptions? options = null)
    {
        var game = InCity(arrange, options);
        game.Open(scene);
        return game;
    }

    public void Launch(string firstScene = SceneList.LOADING)
    {
        var settings = new AppSettings { GameServerURL = Server.GameUrl, GameCdnURL = Server.ContentUrl, FirstScene = firstScene };
        QuilloraApp.Start(settings, StandIns.Create(DataFolder));
        Step();
    }

    /// <summary>Quits, lets some time pass, and starts again on the same device and server.</summary>
    /// <param name="whileClosed">Changes the files in the data folder before the game opens them again.</param>
    public void Restart(TimeSpan away = default, Action? whileClosed = null)
    {
        ReplaceGame(whileClosed);
        Clock.Advance(away);
        Launch();
    }

    /// <summary>Restarts, waits for the city and opens a scene from there.</summary>
    public void RestartIn(string scene, TimeSpan away = default)
    {
        Restart(away);
        WaitForScene(SceneList.CITY);
        if (scene != SceneList.CITY)
        {
            Open(scene);
        }
    }

    /// <summary>Switches to a scene directly and waits until it has loaded.</summary>
    public void Open(string scene, Dictionary<string, string>? parameter = null)
    {
        var leaving = SceneController.Current;
        Services.App.SwitchScene(scene, parameter);
        WaitUntil(() => !leaving.Exists());
        WaitForScene(scene);
    }

    /// <summary>Waits until the scene is open and no loading screen covers it.</summary>
    public void WaitForScene(string scene, double seconds = 30)
    {
        WaitUntil(() => Scene == scene, seconds, $"the scene {scene}");
        WaitUntilLoaded();
    }

    /// <summary>Waits until nothing is in flight and the loading screens have stayed away for a few frames.</summary>
    public void WaitUntilLoaded()
    {
        var calmFrames = 0;
        WaitUntil(() => (calmFrames = IsLoading || !Game.Http.IsIdle ? 0 : calmFrames + 1) > 5, what: "the end of loading");
    }

    /// <summary>Skips every dialogue that is open or opens within a moment.</summary>
    public void SkipDialogues()
    {
        for (var taps = 0; TryWaitUntil(() => IsShown("Dialogue"), 1); taps++)
        {
            if (taps > 200)
            {
                throw Failure("The dialogue does not end.");
            }

            if (TryWaitUntil(() => CanTap("Dialogue/Next"), 1))
            {
                Tap("Dialogue/Next");
            }
        }
    }

    protected override void OnDispose() => Server.Dispose();
}
