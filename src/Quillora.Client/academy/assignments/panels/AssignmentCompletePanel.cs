/*
 * Initialize passes the record to the base class's Load, whose reward step pays out the lots won
 * and whose monster step draws the party. Only after those steps does the panel appear, set the
 * party's status back to normal and start the timed reveal. One number, rewardCount, drives both
 * payment and reveal: 0 is a failure, 1 wins the reward, 2 wins the bonus too. ClosePanel hides
 * the labels and marks again, ready for the next record.
 */
namespace Quillora.Client.Academy;

/// <summary>Reveals how a claimed assignment went. While it is built it credits what was won and brings the party home.</summary>
public sealed class AssignmentCompletePanel(AssignmentSheetView view) : AssignmentSheet(view)
{
    private const float RevealPause = 0.5f;
    /// <summary>
    /// Matches no widget's index, so ShowOnly hides the whole set.
    /// </summary>
    private const int None = -1;

    public required Text successLabelText;
    public required Text greatSuccessLabelText;
    public required Text failLabelText;

    // The reward's, then the bonus's.
    public required IReadOnlyList<Image> resourceTickImages;
    public required IReadOnlyList<Image> resourceCrossImages;

    private GameController.OnPostCloseDelegate? closeCallback;
    /// <summary>
    /// Kept so that ClosePanel can stop a reveal that is still waiting; left running, it would turn
    /// labels and marks back on after they were hidden.
    /// </summary>
    private TaskHandle? resultsSequence;

    /// <summary>By the number of lots won.</summary>
    private Text[] OutcomeLabels => [failLabelText, successLabelText, greatSuccessLabelText];

    public void Initialize(
        PlayerAssignmentData playerAssignmentData,
        GameController.OnPostOpenDelegate? openCallback,
        GameController.OnPostCloseDelegate? closeCallback)
    {
        this.closeCallback = closeCallback;
        Load(playerAssignmentData, () =>
        {
            Present("city_player_level");
            AssignmentRecords.SetStatus(playerMonsterInstanceIDList, PlayerMonsterData.StatusNormal);
            ShowChance(enemiesToTick: null);
            resultsSequence = StartTask(AnimateResultsSequence());
            openCallback?.Invoke();
        });
    }

    public void ClosePanel()
    {
        closeCallback?.Invoke();
        resourceTickImages.Concat(resourceCrossImages).ShowOnly(None);
        OutcomeLabels.ShowOnly(None);
        ClearSlots();
        SetBackground(null);
        resultsSequence?.Stop();
        this.Hide();
    }

    protected override void InitializeRewardsAndBonus(Bundle? icons)
    {
        base.InitializeRewardsAndBonus(icons);
        // Runs within Load, before the panel is shown and even if the icons failed to load.
        // Initialize a claimed record once, since each pass makes these calls again.
        if (playerAssignmentData.rewardCount > 0)
        {
            Payout.CreditAssignmentReward(assignmentData.rewardId, assignmentData.rewardQuantity);
        }

        if (playerAssignmentData.rewardCount > 1)
        {
            Payout.CreditAssignmentReward(assignmentData.bonusId, assignmentData.bonusQuantity);
        }
    }

    protected override void InitializeMonsters(Bundle? portraits)
    {
        base.InitializeMonsters(portraits);

        // Here an empty slot would invite a tap that does nothing.
        foreach (var slot in playerMonsterScriptList)
        {
            slot.Show(slot.GetMonsterID() != AssignmentRecords.Nobody);
        }
    }

    private IEnumerator<Wait> AnimateResultsSequence()
    {
        var lotsWon = playerAssignmentData.rewardCount;
        yield return Wait.Seconds(RevealPause);
        OutcomeLabels.ShowOnly(lotsWon);

        yield return Wait.Seconds(RevealPause);
        // With one lot won, lot 0 gets its tick and lot 1 its cross, a second after the start.
        foreach (var (lot, (tick, cross)) in resourceTickImages.Zip(resourceCrossImages).Index())
        {
            (lot < lotsWon ? tick : cross).Show();
        }
    }
}
