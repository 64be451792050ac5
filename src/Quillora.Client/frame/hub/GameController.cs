namespace Quillora.Client.Frame;

/// <summary>The hub of the client: it holds the records, the shared popups and the application object for the whole run.</summary>
public sealed partial class GameController : Singleton<GameController>, IPopupCloseHandler
{
    public required GameManager gameManager;
    public required IReadOnlyList<Canvas> gameControllerCanvasList;

    /// <summary>Unix seconds.</summary>
    public long playerLoginTime;

    private ResourcePanel? resourcePanel;
    private string? storedBundleList;

    /// <summary>The currency bar that a purchase must refresh; null once its scene is gone.</summary>
    public static ResourcePanel? currentResourcePanel
    {
        get => Instance.resourcePanel.Exists() ? Instance.resourcePanel : null;
        set => Instance.resourcePanel = value;
    }

    /// <summary>A copy of the stored list of bundle versions, to write back after the preferences are erased.</summary>
    public static string? AssetBundlePlayerPrefString
    {
        get => Instance.storedBundleList;
        set => Instance.storedBundleList = value;
    }

    public void Initialize()
    {
        InitializeErrorMessage();
        WirePopups();
        gameManager.SetCameraAspect(gameControllerCanvasList);
        RegisterMasterData();
        playerLoginTime = TimeHelper.CurrentUnixTime();
    }

    public void InitializeErrorMessage()
    {
        Errors.Initialize();
        Errors.RegisterMessage(ErrorManager.SessionExpired, GoToLoading);
        foreach (var code in (int[])[ErrorManager.General, 1, 101, 103, 121, 191, 192, 201, 202, 203, ErrorManager.DiskFull])
        {
            Errors.RegisterMessage(code);
        }
    }

    public void GoToLoading() => gameManager.SwitchScene(SceneList.LOADING);

    /// <summary>Drops what an interrupted session left behind. It runs whenever the game returns to its first scene.</summary>
    internal void ForgetSession()
    {
        Time.Scale = 1;
        HidePopups();
        UnloadPlayerRepositories();
    }

    protected override void OnWake() => Initialize();
}
