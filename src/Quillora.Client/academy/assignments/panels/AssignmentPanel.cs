/*
 * Initialize stores the callbacks and starts Load; Open then fills in the texts and shows the
 * panel. While the strip is open, each choice or removal changes the chosen list, and ShowChosen
 * redraws the slots from it, copies their ids into the shared id list and has the chance worked
 * out again. OnClickStart checks that id list, the latest chance and the player's coins before it
 * hands the ids to the manager. A null completeCallback makes the panel read-only: the slots don't
 * respond and the start and choose buttons stay hidden.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.Academy;

/// <summary>Shows one assignment. Until it has started, the player fills its slots here and sees the chance change.</summary>
public sealed class AssignmentPanel(AssignmentSheetView view) : AssignmentSheet(view)
{
    private const int NoMonsterError = 491;

    public required Text battleMapDescriptionText;
    public required Text durationText;
    public required CountdownTimer durationTextTimer;
    public required Text costNumberText;

    /// <summary>The reward's, then the bonus's.</summary>
    public required IReadOnlyList<RewardItemPointerHandler> resourceButtons;
    public required Button selectionPanelButton;

    /// <summary>By element code.</summary>
    public required IReadOnlyList<Node> recommendedElementsList;
    public required IReadOnlyList<AcademyEnemyMonsterListItem> enemyMonsterList;
    public required Button startButton;
    public required Node requirementsInfoPanel;
    public required AssignmentSelectionStripPanel assignmentSelectionStripPanel;
    public required ResonanceStarController resonanceStarController;

    /// <summary>The slot that the next choice fills; -1 once the strip has been closed.</summary>
    public int currentPlayerAssignmentSlotIndex;

    /// <summary>The chosen monsters in the order of their slots, which they fill without gaps.</summary>
    private readonly List<(PlayerMonsterData Monster, Sprite? Portrait)> chosen = [];
    private AssignmentsManager? caller;
    private GameController.OnPostCloseDelegate? closeCallback;

    /// <summary>Never called: its presence is the leave to start the assignment.</summary>
    private GameController.OnCompleteTaskDelegate? completeCallback;

    /// <summary>
    /// The fields are set before Load because InitializeMonsters reads completeCallback while the
    /// sheet is still loading. It is ClosePanel that empties the chosen list, so close one
    /// assignment before opening the next.
    /// </summary>
    public void Initialize(
        AssignmentsManager caller,
        PlayerAssignmentData playerAssignmentData,
        GameController.OnPostCloseDelegate? closeCallback,
        GameController.OnCompleteTaskDelegate? completeCallback)
    {
        (this.caller, this.closeCallback, this.completeCallback) = (caller, closeCallback, completeCallback);
        requirementsInfoPanel.Show();
        assignmentSelectionStripPanel.Hide();
        ClearSlots();
        Load(playerAssignmentData, Open);
    }

    public void ClosePanel()
    {
        closeCallback?.Invoke();
        // ShowRecommendedElements only turns markers on, so without this reset the next assignment
        // would show the old markers beside its own.
        recommendedElementsList.ShowOnly(GameController.ElementUnknown);
        ClearSlots();
        chosen.Clear();
        caller?.listPanel.Show();
        caller?.ToggleMainBGPanelActive(true);
        assignmentSelectionStripPanel.ClosePopup(finalize: true);
        this.Hide();
    }

    /// <summary>Opens the strip for the first empty slot, whichever slot was clicked.</summary>
    public void OnClickPlayerMonster()
    {
        // A strip that is already open must not be set up again, and a party that has set out can
        // no longer change.
        if (assignmentSelectionStripPanel.IsRunning || playerAssignmentData.HasStarted())
        {
            return;
        }

        currentPlayerAssignmentSlotIndex = GetUnAssignedSlotIndex();
        requirementsInfoPanel.Hide();
        // The strip gets the live id list, not a copy made here, and reports back through the
        // three delegates: the first brings the briefing back, the other two change the chosen
        // list.
        assignmentSelectionStripPanel.Initialize(
            this, assignmentData, playerMonsterInstanceIDList, OnPostCloseDelegate, OnAssignmentMonsterSelect, OnAssignmentMonsterDeSelect);
    }

    /// <summary>The first empty slot; 0 when all are filled.</summary>
    public int GetUnAssignedSlotIndex() => Math.Max(0, playerMonsterInstanceIDList.IndexOf(AssignmentRecords.Nobody));

    public void OnAssignmentMonsterSelect(string playerMonsterInstanceID, Sprite? sprite)
    {
        if (Hub.playerMonsterDataRepository.FindDataWithStringKey(playerMonsterInstanceID) is { } monster)
        {
            // Appending puts the monster in the first empty slot, because slots are filled in list
            // order. An id that the repository doesn't know changes nothing.
            chosen.Add((monster, sprite));
            ShowChosen();
        }
    }

    public void OnAssignmentMonsterDeSelect(string playerMonsterInstanceID, Sprite? sprite)
    {
        // Later monsters move up to close the gap: removing B from A, B, C leaves A and C in slots
        // 0 and 1, and slot 2 is cleared.
        chosen.RemoveAll(choice => choice.Monster.id == playerMonsterInstanceID);
        ShowChosen();
    }

    public void OnPostCloseDelegate()
    {
        currentPlayerAssignmentSlotIndex = -1;
        requirementsInfoPanel.Show();
    }

    public void OnUpdateMonsterSelection()
    {
        // Ticks from the previous party are removed first; ShowChance then passes the same tiles
        // on to be ticked for the present one.
        foreach (var enemy in enemyMonsterList)
        {
            enemy.tickImage.Hide();
        }

        ShowChance(enemyMonsterList);
    }

    public void OnClickStart()
    {
        if (CheckValidationForStartAssignment())
        {
            caller?.StartAssignment(playerMonsterInstanceIDList);
        }
    }

    /// <summary>Tells the player what stands in the way, if anything does.</summary>
    public bool CheckValidationForStartAssignment()
    {
        // The order decides which message appears, as only the first obstacle is reported. An
        // empty party comes before the chance check, so it gets its own error. The chance is the
        // one ShowChance last stored, so it must be refreshed after each change of party. Coins
        // equal to the cost are enough.
        if (playerMonsterInstanceIDList.TrueForAll(id => id == AssignmentRecords.Nobody))
        {
            Errors.ProcessError(NoMonsterError);
        }
        else if (totalSuccessRate <= 0)
        {
            Prompt.Notify(Localize("academy_assignment_select_zero_chance_rate"));
        }
        else if (GameManager.player?.Coins < assignmentData.cost)
        {
            Prompt.Notify(Localize("academy_assignment_select_insufficient_gold", assignmentData.cost));
        }
        else
        {
            return true;
        }

        return false;
    }

    protected override void InitializeRewardsAndBonus(Bundle? icons)
    {
        base.InitializeRewardsAndBonus(icons);
        costNumberText.Value = RecordText.Decimal(assignmentData.cost);
        // Pairs by position: the first button takes the reward, the second the bonus. The handlers
        // are assigned, not added, so reopening the panel replaces them, and they look up the
        // caller only when pressed.
        foreach (var (button, itemId) in resourceButtons.Zip([assignmentData.rewardId, assignmentData.bonusId]))
        {
            button.itemID = itemId;
            button.onPressedEvent = (id, sprite) => caller?.academyManagerScript.DisplayItemData(id, sprite);
            button.onUpEvent = () => caller?.academyManagerScript.HideItemData();
        }
    }

    protected override void InitializeMonsters(Bundle? portraits)
    {
        base.InitializeMonsters(portraits);
        foreach (var (enemy, id) in enemyMonsterList.Zip(enemyMonsterIDList))
        {
            enemy.Initialize(id, portraits);
        }

        foreach (var slot in playerMonsterScriptList)
        {
            slot.Node.Require<Button>().Interactable = completeCallback is not null;
            slot.placeHolderImage.Enabled = completeCallback is not null;
        }
    }

    /// <summary>
    /// Runs as the last step of Load, when the enemy tiles have been set up and can be ticked.
    /// </summary>
    private void Open()
    {
        Present("skill_level");
        caller?.listPanel.Hide();
        battleMapDescriptionText.Value = assignmentData.descriptionText;
        resonanceStarController.DisplayResonance(assignmentData.resonance);
        ShowDuration();
        ShowRecommendedElements();
        OnUpdateMonsterSelection();
        startButton.Show(completeCallback is not null);
        selectionPanelButton.Show(completeCallback is not null);
    }

    private void ShowDuration()
    {
        // Stops a countdown left from an earlier assignment, which could otherwise go on writing
        // to the same label.
        durationTextTimer.ResetTimerTween();
        if (!playerAssignmentData.HasStarted())
        {
            durationText.Value = assignmentData.DurationLabel();
        }
        else if (playerAssignmentData.IsUnderWay())
        {
            durationTextTimer.CountDown(playerAssignmentData, ShowCompleted);
        }
        else
        {
            ShowCompleted();
        }

        void ShowCompleted() => durationText.Value = Localize("academy_completed_label");
    }

    private void ShowRecommendedElements()
    {
        // Element codes serve as indexes into the marker list. A code without a marker yields
        // null, which OfType drops.
        List<Node> markers = [.. assignmentData.CounterElements().Select(recommendedElementsList.ElementAtOrDefault).OfType<Node>()];
        markers.ForEach(marker => marker.Show());
        // The row is laid out in sibling order, so this puts the first counter element at the
        // front.
        markers.FirstOrDefault()?.SiblingIndex = 0;
    }

    // The strip holds the same list of ids, so it is changed in place.
    private void ShowChosen()
    {
        foreach (var (index, slot) in playerMonsterScriptList.Index())
        {
            if (index < chosen.Count)
            {
                slot.Initialize(chosen[index].Monster, chosen[index].Portrait);
            }
            else
            {
                slot.Clear();
            }

            // Read back from the slot, so a cleared one supplies the empty id. The id list must
            // already have an entry for each slot, since it is written by index and never grown.
            playerMonsterInstanceIDList[index] = slot.GetMonsterID();
        }

        // With two of three slots filled this is 2, the next free one; with all filled it is 3,
        // one past the last.
        currentPlayerAssignmentSlotIndex = chosen.Count;
        OnUpdateMonsterSelection();
    }
}
