namespace Quillora.Client.Frame;

// Switching scenes.
public sealed partial class GameManager
{
    /// <summary>The scene to which the team screen goes back.</summary>
    public string previousScene = "";

    private readonly List<string> sceneHistory = [];
    private Dictionary<string, string>? loadSceneParameter;
    private bool isWaitingForCover;

    /// <summary>What the last switch handed to the scene that it opened.</summary>
    public static Dictionary<string, string>? LoadSceneParameter
    {
        get => App.loadSceneParameter;
        set => App.loadSceneParameter = value;
    }

    /// <summary>The name of the open scene.</summary>
    public static string ActiveScene => Game.Current.Scenes.ActiveName;

    private bool IsSwitching => isWaitingForCover || Game.Current.Scenes.IsLoading;

    /// <summary>Finalizes the open scene and switches to another behind the full loading screen.</summary>
    public void SwitchScene(string sceneName, Dictionary<string, string>? parameter = null, bool hasAnimation = true)
    {
        SceneController.Current?.FinalizeScene();
        StartTask(LoadScene(sceneName, parameter, isFullLoading: true, hasAnimation));
    }

    /// <summary>A task that switches scenes. The new scene hides the loading screen when its data is ready.</summary>
    public IEnumerator<Wait> LoadScene(string sceneName, Dictionary<string, string>? parameter, bool isFullLoading, bool hasAnimation)
    {
        yield return Wait.Frame;

        sceneHistory.Clear();
        sceneHistory.Add(sceneName);
        loadSceneParameter = parameter;
        isWaitingForCover = hasAnimation && isFullLoading;
        if (hasAnimation)
        {
            ShowLoadingScreen(isFullLoading);
        }

        if (!isWaitingForCover)
        {
            StartTask(StartLoadSceneAsync());
        }
    }

    /// <summary>A task that forgets the last scene of the history and shows a loading screen. It loads nothing.</summary>
    public IEnumerator<Wait> LoadPreviousScene(Dictionary<string, string>? parameter, bool isFullLoading)
    {
        if (sceneHistory.Count > 0 && !isWaitingForCover)
        {
            sceneHistory.RemoveAt(sceneHistory.Count - 1);
        }

        loadSceneParameter = parameter;
        ShowLoadingScreen(isFullLoading);
        yield break;
    }

    /// <summary>Runs when the display is covered. The same clip also covers a scene that only loads its data.</summary>
    public void LoadSceneAfterFullLoading()
    {
        if (isWaitingForCover)
        {
            isWaitingForCover = false;
            StartTask(StartLoadSceneAsync());
        }
    }

    private void ShowLoadingScreen(bool isFullLoading)
    {
        if (isFullLoading)
        {
            ShowProgressScreen();
        }
        else
        {
            ShowFastLoadScreen(GameController.StringResourceLoading);
        }
    }

    private IEnumerator<Wait> StartLoadSceneAsync()
    {
        var sceneName = sceneHistory[^1];
        loadingProgressLabel.Value = Label(GameController.StringResourceLoading);
        yield return Game.Current.Scenes.Load(sceneName);

        if (sceneName == SceneList.LOADING)
        {
            Hub.ForgetSession();
        }
    }
}
