namespace Quillora.Client.Academy;

/// <summary>The row of an assignment that is on offer, under way or finished.</summary>
public sealed class AcademyAssignmentListItem : Component
{
    public required Text titleText;
    public required Text skillLevelText;
    public required Text durationText;
    public required CountdownTimer durationTextTimer;
    public required Text completedText;
    public required RewardSlots rewardSlots;
    public required Text costNumberText;
    public required Button gotoButton;
    public required Text buttonText;
    public required Color inProgressColor;

    /// <summary>Shows the element that the player should send.</summary>
    public required ElementController elementController;

    private Tween? expiry;

    public void Initialize(PlayerAssignmentData playerAssignmentData, Bundle icons)
    {
        var assignment = playerAssignmentData.assignmentDataMasterReference;
        titleText.Value = assignment.titleText;
        elementController.DisplayCounterElement(AssignmentRecords.ElementOf(assignment.enemy1));
        skillLevelText.Value = RecordText.Decimal(assignment.level);
        rewardSlots.Display(assignment, icons);
        costNumberText.Value = RecordText.Decimal(assignment.cost);
        if (playerAssignmentData.HasStarted())
        {
            UpdateOnCompleteStartAssignmentTask(playerAssignmentData);
            return;
        }

        WatchExpiry(playerAssignmentData);
        durationText.Value = assignment.DurationLabel();
        ShowState("button_go", isFinished: false);
    }

    /// <summary>Shows a started assignment: its countdown, or that it can be claimed.</summary>
    public void UpdateOnCompleteStartAssignmentTask(PlayerAssignmentData playerAssignmentData)
    {
        WatchExpiry(playerAssignmentData);
        if (!playerAssignmentData.IsUnderWay())
        {
            ShowFinished();
            return;
        }

        durationTextTimer.CountDown(playerAssignmentData, ShowFinished);
        (durationText.HasOutline, durationText.HasShadow, durationText.Color) = (true, true, inProgressColor);
        ShowState("academy_in_progress_label", isFinished: false);
    }

    public void UpdateOnCompleteCompleteAssignmentTask() => durationTextTimer.ResetTimerTween();

    // A start moves the expiry, and the old one may have hidden the row while its panel was open.
    private void WatchExpiry(PlayerAssignmentData run)
    {
        expiry?.Cancel();
        expiry = Expiry.HideAt(Node.Show(), run.expiryDateSeconds);
    }

    private void ShowFinished() => ShowState("button_claim", isFinished: true);

    private void ShowState(string buttonStringId, bool isFinished)
    {
        durationText.Show(!isFinished);
        completedText.Show(isFinished);
        buttonText.Value = Localize(buttonStringId);
    }
}
