namespace Quillora.Client.Frame;

/// <summary>The application object: the servers' addresses, the screen, scene switching and the game-server request.</summary>
public sealed partial class GameManager(AppSettings settings, OutsideServices outside) : Component
{
    private const float WidestAspect = 16f / 9;
    private const float AspectTolerance = 0.01f;

    public required Camera uiCamera;

    /// <summary>Clears the side bars of a wide display.</summary>
    public required Camera bufferClearCamera;

    /// <summary>The node of the accepted application object.</summary>
    private Node? gameManager;

    /// <summary>The phases of the application, for <see cref="SetState"/>.</summary>
    public enum STATE
    {
        Login,
        Game,
        MatchMaking,
        Pooling,
        Shop,
        Loading,
    }

    public static Text? textDebug
    {
        get => Game.Current.Shared<DebugWidgets>().Text;
        set => Game.Current.Shared<DebugWidgets>().Text = value;
    }

    public static Node? debugPanel
    {
        get => Game.Current.Shared<DebugWidgets>().Panel;
        set => Game.Current.Shared<DebugWidgets>().Panel = value;
    }

    public AppSettings Settings => settings;
    public OutsideServices Outside => outside;
    public string gameServerURL { get; private set; } = "";

    /// <summary>The content server's folder for this platform, with its closing slash.</summary>
    public string gameCdnURL { get; private set; } = "";

    public static Node? FindObject(Node parent, string name) => parent.Find(name);

    /// <summary>Tells the player that this version is too old, and leads to the store's page.</summary>
    public static void ManadatoryUpdateError() => Prompt.Choice(Localize("update_required"), UpdateOK);

    public static void UpdateOK() => Game.Current.Device.OpenWebAddress(App.Settings.AndroidMarketUpdateURL);

    public static void DebugToScreen(string text) => textDebug?.Value += "\n" + text;

    /// <summary>Keeps the picture near 16:9 on a wider display, between bars.</summary>
    public void SetCameraAspect(IEnumerable<Canvas?> canvasScalers)
    {
        var excess = Screen.Aspect - WidestAspect;
        if (excess <= 0)
        {
            return;
        }

        bufferClearCamera.Show();
        foreach (var canvas in canvasScalers)
        {
            if (canvas.Exists())
            {
                canvas.Match = 1;
            }
        }

        if (excess > AspectTolerance)
        {
            Game.Current.MainCamera.Viewport = uiCamera.Viewport = new Rect(excess * 0.25f, 0, 1 - (excess * 0.5f), 1);
        }
    }

    /// <summary>A picture of the whole screen, or of its left half.</summary>
    public Texture GetTex2D(bool renderAll)
    {
        var screen = Screen.Capture();
        return new Texture(renderAll ? screen : screen.CropToWidth(screen.Width / 2));
    }

    // Hooks for diagnostics. The game attaches nothing to them.
    public void SetState(STATE state)
    {
    }

    public void LogScreen()
    {
    }

    public void LogEvent(string category, string action, string label, long value)
    {
    }

    public void LogError(string error, bool fatal)
    {
    }

    protected override void OnWake()
    {
        if (App.gameManager.Exists())
        {
            Node.Destroy();
            return;
        }

        App.gameManager = Node;
        Node.IsPersistent = true;
        (gameServerURL, gameCdnURL) = settings switch
        {
            { Production: true } => (settings.GameServerURL, settings.GameCdnURL),
            { Staging: true } => (settings.GameStagingServerURL, settings.GameStagingCdnURL),
            _ => (settings.GameTestServerURL, settings.GameTestCdnURL),
        };
        gameCdnURL += settings.IsWindowsEditor ? "Windows/" : "Android/";
    }

    protected override void OnStart()
    {
        Game.Current.Device.Display.StaysAwake = true;
        AssetManager.Instance.Init();
    }

    private sealed class DebugWidgets
    {
        public Text? Text { get; set; }
        public Node? Panel { get; set; }
    }
}
