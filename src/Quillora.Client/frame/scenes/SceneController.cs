namespace Quillora.Client.Frame;

/// <summary>The base of a scene's controller. Its tear-down runs exactly once, however the scene is left.</summary>
public abstract class SceneController : Component
{
    private readonly HashSet<int> errorCodes = [];

    /// <summary>The controller of the open scene.</summary>
    public static SceneController? Current => Game.Current.Find<SceneController>();

    /// <summary>True from the moment the scene is being left.</summary>
    public bool IsFinalized { get; private set; }

    /// <summary>Runs the tear-down unless it has run already, and then the callback.</summary>
    public void FinalizeScene(Action? postCallback = null)
    {
        if (!IsFinalized)
        {
            IsFinalized = true;
            UnregisterErrorCodes();
            Tutorials.ClearPanels();
            OnFinalize();
        }

        postCallback?.Invoke();
    }

    /// <summary>Sets the scene up. It runs once, on the scene's first frame, after the canvases have been fitted.</summary>
    protected abstract void OnOpen();

    /// <summary>The scene's own tear-down. Error codes, scene pools, tutorial overlays, tasks and tweens need none.</summary>
    protected virtual void OnFinalize()
    {
    }

    /// <summary>Until the scene is left, each code shows its own message with an OK button.</summary>
    protected void RegisterErrorCodes(params IEnumerable<int> codes)
    {
        foreach (var code in codes)
        {
            RegisterErrorCode(code, null);
        }
    }

    protected void RegisterErrorRange(int first, int last) => RegisterErrorCodes(Enumerable.Range(first, last - first + 1));

    protected void RegisterErrorCode(int code, Action? ok)
    {
        errorCodes.Add(code);
        Errors.RegisterMessage(code, ok);
    }

    protected void UnregisterErrorCodes()
    {
        foreach (var code in errorCodes)
        {
            Errors.UnregisterErrorHandler(code);
        }

        errorCodes.Clear();
    }

    protected sealed override void OnWake() => Game.Current.Scenes.Unloading += OnUnloading;

    protected sealed override void OnStart()
    {
        App.SetCameraAspect(Game.Current.Roots.Where(root => !root.IsPersistent).SelectMany(root => root.AllInChildren<Canvas>(true)));
        OnOpen();
    }

    protected sealed override void OnDestroy() => Game.Current.Scenes.Unloading -= OnUnloading;

    private void OnUnloading() => FinalizeScene();
}
