namespace Quillora.Client.Frame;

// The full loading screen and the quick overlay. Both keep the pointer from the scene while they are shown.
public sealed partial class GameManager
{
    public const string loadAnimString = "LoadSceneAnim";
    public const string mockLoadAnimString = "MockLoadSceneAnim";
    public const string hideLoadAnimString = "HideLoadSceneAnim";

    private const float OverlayAlpha = 0.7f;
    private const float OverlayFadeSeconds = 0.25f;

    public required Node loadingScreen;
    public required Animator loadingScreenAnim;
    public required Text loadingProgressLabel;
    public required Node fastLoadingScreen;
    public required Image fastLoadingScreenImage;

    /// <summary>The overlay's label and spinner, which fade with its image.</summary>
    public required Node fastLoadingContent;
    public required Text fastLoadProgressLabel;

    private Tween? overlayFade;

    /// <summary>Covers the display with the full loading screen.</summary>
    public void ShowProgressScreen(string stringId = GameController.StringResourceLoading)
    {
        loadingProgressLabel.Value = Label(stringId);
        loadingScreen.Show();
        loadingScreenAnim.Play(loadAnimString);
    }

    public void HideProgressScreen() => StartTask(PlayHideProgressScreen());

    public IEnumerator<Wait> PlayHideProgressScreen()
    {
        yield return Wait.Frame;

        // A switch that has begun meanwhile needs the screen, and its covering clip must reach its event.
        if (loadingScreen.IsShown && !IsSwitching)
        {
            loadingScreenAnim.Play(hideLoadAnimString);
        }
    }

    public void InstantHideProgressScreen()
    {
        loadingScreen.Hide();

        // The covering clip will not reach its event now, so a switch that waits for it goes on from here.
        LoadSceneAfterFullLoading();
    }

    /// <summary>Shows the quick overlay, or else the full loading screen without a scene load.</summary>
    public void ShowFastLoadScreen(string stringId = GameController.StringResourceProcessing, bool isFullLoadScreen = false)
    {
        if (!isFullLoadScreen)
        {
            fastLoadProgressLabel.Value = Label(stringId);
            fastLoadingScreen.Show();
            FadeOverlay(OverlayAlpha);
            return;
        }

        loadingProgressLabel.Value = Label(stringId);
        if (!loadingScreen.IsShown || loadingScreenAnim.StateName == hideLoadAnimString)
        {
            loadingScreen.Show();
            loadingScreenAnim.Play(mockLoadAnimString);
        }
    }

    public void HideFastProgScreen()
    {
        if (fastLoadingScreen.IsShown)
        {
            FadeOverlay(0).OnComplete(ToggleFastLoadScreenOff);
        }
    }

    /// <summary>Hides both the full loading screen and the quick overlay.</summary>
    public void HideLoadingOverlays()
    {
        HideProgressScreen();
        HideFastProgScreen();
    }

    private static string? Label(string stringId) => StringManager.Instance.Strings[stringId];

    private void ToggleFastLoadScreenOff() => fastLoadingScreen.Hide();

    // Essential, because screens cancel all tweens when they leave.
    private Tween FadeOverlay(float to)
    {
        overlayFade?.Cancel();
        return overlayFade = Tween.Value(this, fastLoadingScreenImage.Alpha, to, OverlayFadeSeconds, alpha =>
        {
            fastLoadingScreenImage.Alpha = alpha;
            fastLoadingContent.Alpha = alpha / OverlayAlpha;
        }).Unscaled().Essential();
    }
}
