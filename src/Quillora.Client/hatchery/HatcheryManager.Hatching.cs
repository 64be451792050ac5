/*
 * Plays the hatching of an egg on its own canvas. PlayHatchingSequence loads the monster's bundle,
 * starts the stage, waits for the reveal and then ends the presentation, which brings the normal
 * canvases back and runs the caller's callback. OnClickSkipHatching shortens that path, using the
 * handles kept in fields to stop waits that are already running.
 */
namespace Quillora.Client.Hatchery;

// The hatch presentation, which takes the place of the normal view while it plays.
public sealed partial class HatcheryManager
{
    public required Canvas hatcheryCanvas;
    public required Canvas heightToWidthCanvas;
    public required Canvas heightToWidthPopupCanvas;
    public required Canvas widthToHeightPopupCanvas;
    public required Canvas gachaAnimationCanvas;
    public required HatchStage stage;

    /// <summary>
    /// True from the request for the bundle until the load ends either way; PlayHatchingSequence
    /// polls it once a frame.
    /// </summary>
    private bool isLoadingFigure;
    private TaskHandle? stageWait;
    private TaskHandle? stageWaitAfterSkip;

    public void InitializeEggAnimationSprites(ItemData egg, Action? callback, Action onFailure) =>
        this.UseBundle(GameController.AssetBundleNameItem, icons => stage.ShowEgg(icons, egg), callback, onFailure);

    /// <summary>A task for the caller to run, and to stop on a skip. Without the figure it goes straight to the callback.</summary>
    public IEnumerator<Wait> PlayHatchingSequence(PlayerMonsterData playerMonsterData, Action? callback)
    {
        StartHatchingSequence(playerMonsterData);
        while (isLoadingFigure)
        {
            yield return Wait.Frame;
        }

        App.HideFastProgScreen();
        yield return stageWait = StartTask(stage.AwaitReveal());
        EndPresentation(callback);
    }

    /// <summary>Jumps from the egg to the reveal, and from the reveal to the end.</summary>
    public void OnClickSkipHatching(Action? callback)
    {
        if (stage.IsInPreHatchState)
        {
            stage.PlayPostHatch();
            // The first skip starts its own wait for the reveal, which ends the presentation
            // unless a further skip stops it.
            stageWaitAfterSkip = StartTask(DelayAndShowRewardPanel(callback));
            return;
        }

        // Either handle may still be null. Stopping the wait begun by an earlier skip keeps
        // DelayAndShowRewardPanel from ending the presentation and running its callback a second
        // time.
        stageWait?.Stop();
        stageWaitAfterSkip?.Stop();
        EndPresentation(callback);
    }

    private void StartHatchingSequence(PlayerMonsterData monster)
    {
        isLoadingFigure = true;
        // EndLoading serves success and failure alike; without it on the failure path,
        // PlayHatchingSequence would wait for ever.
        this.UseBundle(monster.monsterId, Begin, next: EndLoading, onFailure: EndLoading);

        void Begin(Bundle bundle)
        {
            var species = monster.monsterMasterReference;
            ShowPresentation(true);
            stage.AddFigure(bundle, species);
            stage.Announce(species, species.maxResonance);
            stage.PlayPreHatch();
        }

        void EndLoading() => isLoadingFigure = false;
    }

    private IEnumerator<Wait> DelayAndShowRewardPanel(Action? callback)
    {
        yield return StartTask(stage.AwaitReveal());
        EndPresentation(callback);
    }

    /// <summary>
    /// The normal canvases are back and the stage is cleared before the callback runs, so the
    /// callback can work on the usual view.
    /// </summary>
    private void EndPresentation(Action? callback)
    {
        ShowPresentation(false);
        stage.ClearGachaObjects();
        callback?.Invoke();
    }

    private void ShowPresentation(bool shown)
    {
        hatcheryCanvas.Show(!shown);
        heightToWidthCanvas.Show(!shown);
        heightToWidthPopupCanvas.Show(!shown);
        widthToHeightPopupCanvas.Show(!shown);
        gachaAnimationCanvas.Show(shown);
        stage.eggHatchAnimator.Show(shown);
    }
}
