/*
 * Shows an offer's amounts and title and runs a lock on its own button. startCountdown sets the
 * end time; UpdateTimer then disables the button, shows the timer and calls itself every half
 * second until the time is up, when it enables the button and hides the timer.
 */
namespace Quillora.Client.Shop;

/// <summary>An offer of jewels and coins on a button, which locks itself for a while after a press. It grants nothing itself.</summary>
public sealed class SpecialsController : Component
{
    private const double UpdateSeconds = 0.5;

    public int jewelsAmount;
    public int coinsAmount;
    public string title = "";

    /// <summary>In seconds.</summary>
    public int countdownInterval;

    public required Text jewelsAmountText;
    public required Text coinsAmountText;
    public required Text titleText;
    public required Node timerPanel;
    public required Text countdownTimerText;

    private Countdown? countdownTimer;
    private Tween? nextUpdate;

    public void startCountdown() => startCountdown(TimeHelper.CurrentUnixTime());

    /// <summary>
    /// The lock counts from the given time: with an interval of 60 and a time 45 seconds ago, 15
    /// seconds are left, and from 60 seconds ago the button is free at once.
    /// </summary>
    public void startCountdown(long lastRecordedTime)
    {
        countdownTimer = new Countdown(lastRecordedTime + countdownInterval);
        UpdateTimer();
    }

    public void UpdateTimer()
    {
        var isRunning = countdownTimer is { RemainingTime: > 0 };
        countdownTimerText.Value = countdownTimer?.TimerText();
        Node.Require<Button>().Interactable = !isRunning;
        timerPanel.Show(isRunning);
        // Cancelling the pending tick keeps a single chain of updates when a countdown is
        // restarted.
        nextUpdate?.Cancel();
        nextUpdate = isRunning ? Tween.After(this, UpdateSeconds, UpdateTimer).Essential() : null;
    }

    protected override void OnStart()
    {
        jewelsAmountText.Value = RecordText.Decimal(jewelsAmount);
        coinsAmountText.Value = RecordText.Decimal(coinsAmount);
        titleText.Value = title;
    }
}
