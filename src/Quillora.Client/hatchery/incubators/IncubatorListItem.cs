/*
 * Draws one incubator slot and follows its countdown. Initialize picks the egg or the empty nest
 * by status, and the lock and plus icon by state. For a slot with an egg, ShowProgress either
 * starts the timer or goes straight to ShowComplete, which the timer also calls when it runs out.
 * OnEnable goes through ShowProgress again to catch up with the clock.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.Hatchery;

/// <summary>One incubator: locked, empty, counting down or ready to hatch. The list binds its buttons.</summary>
public sealed class IncubatorListItem : Component
{
    public required Node emptyPanel;
    public required Node emptyPanelEggImageObj;
    public required Node incubatorPanel;
    public required Image eggImage;
    public required Image plusIconImage;
    public required Text durationText;
    public required CountdownTimer durationTextTimer;
    public required Node nestFrontImageObj;
    public required Node nestBackImageObj;
    public required Button emptyIncubatorButton;
    public required Bar timerBarSlider;
    public required Image lockImage;
    public required Button emptyButton;
    public required Button incubatorButton;
    public required Button actionButton;
    public required Button unlockButton;
    public required Text actionButtonText;
    public required Image eggDefaultCardFrame;

    /// <summary>One per element.</summary>
    public required IReadOnlyList<Node> eggElementCardFrames;

    /// <summary>What lights up once the egg can be hatched.</summary>
    public required IReadOnlyList<Node> readyMarks;
    public required ElementController elementControllerScript;
    public required ResonanceStarController resonanceStarControllerScript;
    public PlayerHatcheryData playerHatcheryData = new();

    /// <summary>Draws the slot. The egg shown is always the slot's own.</summary>
    public void Initialize(PlayerHatcheryData playerHatcheryData, ItemData? eggData, Sprite? eggSprite)
    {
        // Stops the countdown of the slot drawn before; left running, it could call ShowComplete
        // and mark the new slot as completed.
        durationTextTimer.ResetTimerTween();
        this.playerHatcheryData = playerHatcheryData;
        // Two fields decide the picture: status tells whether there is an egg, while state tells
        // whether the slot is locked, initial or completed.
        var hasEgg = playerHatcheryData.status != 0;
        emptyPanel.Show(!hasEgg);
        nestFrontImageObj.Show(!hasEgg);
        nestBackImageObj.Show(!hasEgg);
        incubatorPanel.Show(hasEgg);
        actionButton.Show(hasEgg);
        eggImage.Show(hasEgg).Sprite = eggSprite;
        // The element is the index itself, as this list has no entry for no element: element 2
        // shows entry 2 here, but entry 3 in an egg cell.
        eggElementCardFrames.ShowOnly(hasEgg ? playerHatcheryData.egg.properties.element : GameController.ElementUnknown);
        if (hasEgg)
        {
            resonanceStarControllerScript.DisplayResonance(playerHatcheryData.egg.properties.rarity);
            ShowProgress();
        }
        else
        {
            durationText.Value = Localize("empty_datetime_label");
            timerBarSlider.Hide();
        }

        var isLocked = playerHatcheryData.state == PlayerHatcheryData.StateLocked;
        lockImage.Show(isLocked);
        unlockButton.Show(isLocked);
        emptyPanelEggImageObj.Show(!isLocked);
        emptyButton.Show(!isLocked).Label().Value = Localize(isLocked ? "button_unlock" : "hatchery_place_egg");
        plusIconImage.Enabled = playerHatcheryData.state == PlayerHatcheryData.StateInitial;
    }

    // A hidden countdown is not told when the application comes back from the background.
    protected override void OnEnable()
    {
        // A slot that is empty or already complete has no running countdown and needs no redraw.
        if (durationTextTimer.IsCounting)
        {
            ShowProgress();
        }
    }

    private void ShowProgress()
    {
        var slot = playerHatcheryData;
        // The hatch time itself counts as done: with hatchTimeSeconds at 1000, the egg is still
        // counting at 999 and ready at 1000.
        if (TimeHelper.CurrentUnixTime() >= slot.hatchTimeSeconds)
        {
            // Coming from OnEnable, the timer may still be counting; it is stopped so that it does
            // not call ShowComplete once more.
            durationTextTimer.ResetTimerTween();
            ShowComplete();
            return;
        }

        durationTextTimer.textPrefixStringId = null;
        // Gets the slot's start as well as its end, so a redraw halfway through continues the same
        // countdown instead of beginning a new one.
        durationTextTimer.StartTimerWithStartTime(slot.startTimeSeconds, slot.hatchTimeSeconds, ShowComplete);
        ShowReadiness(false);
    }

    private void ShowComplete()
    {
        // The state is set from the client's clock alone, without a request, so that code reading
        // this slot finds it completed.
        playerHatcheryData.state = PlayerHatcheryData.StateCompleted;
        durationText.Value = Localize("hatchery_complete");
        ShowReadiness(true);
    }

    /// <summary>
    /// The timer bar and the ready marks are opposites, and the one action button changes its label
    /// with them: it accelerates while counting and hatches when ready.
    /// </summary>
    private void ShowReadiness(bool isReady)
    {
        timerBarSlider.Show(!isReady);
        actionButtonText.Value = Localize(isReady ? "button_hatch" : "button_accelerate");
        foreach (var mark in readyMarks)
        {
            mark.Show(isReady);
        }
    }
}
