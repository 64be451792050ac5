/*
 * Runs the boot as a state machine that OnUpdate advances. LOGO leads to INITIALIZING, which
 * starts the bundle download, and LOADING shows progress until that is complete.
 * LOADING_MASTER_DATA then waits for callbacks: the master data leads to
 * PostLoadMasterDataProcess, and the loaded language sets GOTO_LOGIN, which opens the next scene.
 * Failures return to INITIALIZING through StartOver, directly or after an offered retry.
 */
using System.Globalization;

namespace Quillora.Client.SignIn;

/// <summary>The boot scene: updates the bundles, reads the master data and the language, and opens the login scene.</summary>
public class LoadingManager : SceneController
{
    /// <summary>
    /// The error code on which the version check demands an update instead of going on.
    /// </summary>
    private const int UpdateRequired = 999;

    public required Text statusText;
    public required Text assetNameText;

    /// <summary>The progress of the bundle in hand.</summary>
    public required Bar loadingBar;
    public required Node loadingBarImageObj;
    public required Image loadingBarImage;

    /// <summary>The progress through the list. Small bundles arrive too quickly to show any of their own.</summary>
    public required Bar overallBar;

    /// <summary>The step that follows the master data.</summary>
    public event Action? PostLoadMasterDataProcessEvent;

    /// <summary>The steps of the boot.</summary>
    public enum STATE
    {
        LOGO,
        VERSION_CHECK,
        LOADING,
        LOADING_MASTER_DATA,
        INITIALIZING,
        GOTO_LOGIN,
        LOADING_SCREEN,
    }

    public STATE state { get; internal set; }

    public void SetupStrings() => statusText.Value = Localize(GameController.StringResourceLoading);

    public void StartLoadingAssetBundles()
    {
        // StartOver is passed as the failure handler, so a failed download begins again from the
        // patch request.
        StartTask(Bundles.DownloadAssetBundles(PostVersion(GameController.ApiUriPatch), StartOver));
        state = STATE.LOADING;
    }

    public void PostLoadMasterDataProcess()
    {
        App.HideProgressScreen();
        // Resolve gives null when the repository holds no language at all, and a retry is offered
        // then.
        if (LanguageChoice.Resolve(GameController.DefaultLanguage) is { } language)
        {
            StringManager.Instance.LoadLanguage(language, () => state = STATE.GOTO_LOGIN, ReportFailure);
        }
        else
        {
            ReportFailure();
        }
    }

    public void CheckVersion()
    {
        StartTask(WaitForVersionCheck(PostVersion(GameController.ApiUriCheckVersion)));
        state = STATE.LOADING;
    }

    public IEnumerator<Wait> WaitForVersionCheck(Transfer request)
    {
        yield return request;

        var reply = request.Reply();
        if (reply.SuccessCode() > 0)
        {
            state = STATE.INITIALIZING;
        }
        else if (reply.ErrorCode() == UpdateRequired)
        {
            GameManager.ManadatoryUpdateError();
        }
    }

    protected override void OnOpen()
    {
        App.HideProgressScreen();
        SetupStrings();
        state = STATE.LOGO;
        Audio.Init();
    }

    protected override void OnUpdate()
    {
        // LOADING_MASTER_DATA and LOADING_SCREEN have no case here. In them the updates do
        // nothing, and the boot waits for a callback or for the scene to change.
        switch (state)
        {
            case STATE.LOGO:
                state = STATE.INITIALIZING;
                break;
            case STATE.VERSION_CHECK:
                CheckVersion();
                break;
            case STATE.INITIALIZING:
                StartLoadingAssetBundles();
                break;
            case STATE.LOADING:
                ShowProgress();
                LoadMasterDataWhenDownloaded();
                break;
            case STATE.GOTO_LOGIN:
                OnBooted();
                // Without this change the next update would call OnBooted again.
                state = STATE.LOADING_SCREEN;
                break;
        }
    }

    /// <summary>
    /// A subclass can override this to end the boot in some other way than with the login scene.
    /// </summary>
    protected virtual void OnBooted() => App.SwitchScene(SceneList.LOGIN);

    // There is no session yet, so these requests carry no headers.
    internal static Transfer PostVersion(string path)
    {
        var form = RequestHelper.SetupVersionCheck([]);
        form.Add(GameController.KeyApi, path);
        return Game.Current.Http.Post(App.gameServerURL + path, form);
    }

    private void ShowProgress()
    {
        var progress = Bundles.currentProgress;
        var (position, count) = (Bundles.currentLoadingAssetBundleIndex, Bundles.totalLoadingAssetBundleCount);
        statusText.Value = $"{Localize("asset_loading")}{position}/{count}";
        // The count can be zero, which would spoil the division. The cast keeps the fraction:
        // position 3 of 12 gives 0.25, where whole numbers would give 0.
        overallBar.Value = count > 0 ? (float)position / count : 0;
        loadingBarImageObj.Show(progress > 0);
        if (progress > 0)
        {
            // Progress runs as a fraction, so 0.5 becomes "50.00". The invariant culture keeps the
            // decimal point on devices that use a comma.
            var percentage = (progress * 100).ToString("F2", CultureInfo.InvariantCulture);
            assetNameText.Value = $"{Bundles.currentLoadingAssetBundle}: {percentage}%";
            loadingBar.Value = progress;
        }
    }

    private void LoadMasterDataWhenDownloaded()
    {
        if (Bundles.isDownloadComplete)
        {
            // The state changes before the load starts, so the next update does not start it
            // again, and a callback that comes at once is not overwritten.
            state = STATE.LOADING_MASTER_DATA;
            PostLoadMasterDataProcessEvent = PostLoadMasterDataProcess;
            MasterDataManager.Instance.LoadMasterDataFromBundle(PostLoadMasterDataProcessEvent, StartOver);
        }
    }

    private void ReportFailure() => Errors.OfferRetry(StartOver);

    /// <summary>
    /// Setting the state is enough: the next update sees INITIALIZING and starts the download
    /// again.
    /// </summary>
    private void StartOver() => state = STATE.INITIALIZING;
}
