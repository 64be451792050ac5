/*
 * Counts with a tween but takes its position from the wall clock, so that a count can be picked up
 * again after a pause. The start methods set the length, the end and the elapsed seconds, and
 * StartTimerTween turns these into a running tween. Its updates go through TimerUpdate to Present,
 * which draws text and fill, and its end goes to TimerComplete. The tween overwrites
 * currentSeconds with the counted value, so elapsed seconds must be put back there before another
 * start; StartFromClock does this.
 */
using System.Globalization;

namespace Quillora.Client.Frame;

/// <summary>A countdown to a moment of the wall clock, shown as a text, a radial fill or a bar.</summary>
public sealed class CountdownTimer : Component
{
    private const int SecondsPerMinute = (int)GameController.DateTimeSecondsPerMinute;
    private const int SecondsPerHour = (int)GameController.DateTimeSecondsPerHour;

    public Text? timerText;

    /// <summary>Counts the remaining time down instead of the elapsed time up.</summary>
    public bool timerTextReverse;
    public Image? timerImage;
    public Bar? timerSliderImage;

    /// <summary>The fill and the bar show one minus the counted fraction.</summary>
    public bool timerImageReverse;

    /// <summary>The string id of a format that takes the time text.</summary>
    public string? textPrefixStringId;
    public bool isEnergyTimer;

    /// <summary>Unix seconds.</summary>
    public long endTime;
    /// <summary>
    /// The whole length in seconds, not what is left; Present divides by it to get the fraction.
    /// </summary>
    public float duration;

    /// <summary>The counted value while running; the elapsed seconds when a tween is started.</summary>
    public float currentSeconds;
    public Action? onCompleteCallback;
    public updateDelegate? updateDelegateCallback;

    private Tween? timerTweenObject;
    /// <summary>
    /// The whole second last written to the text; null makes the next Present write it again.
    /// </summary>
    private int? shownSeconds;

    public delegate void updateDelegate(float currentSeconds);

    public bool IsCounting => timerTweenObject is { IsRunning: true };

    /// <summary>
    /// With a duration of 60 and an end 20 seconds away, 60 - 20 gives 40 elapsed seconds.
    /// </summary>
    private float ElapsedByClock => duration - (endTime - TimeHelper.CurrentUnixTime());

    public void StartTimer(float duration, Action? onCompleteCallback)
    {
        (this.duration, this.onCompleteCallback) = (duration, onCompleteCallback);
        endTime = TimeHelper.CurrentUnixTime() + (long)duration;
        currentSeconds = 0;
        StartTimerTween();
    }

    public void StartTimerWithDuration(float duration, long endTime, Action? onCompleteCallback)
    {
        (this.duration, this.endTime) = (duration, endTime);
        Log.Info($"Current unix time is: {TimeHelper.CurrentUnixTime()}");
        Log.Info($"end time is: {endTime}");
        Log.Info(FormattableString.Invariant($"Current seconds is: {ElapsedByClock}"));
        StartFromClock(onCompleteCallback);
    }

    public void StartTimerWithStartTime(long startTime, long endTime, Action? onCompleteCallback)
    {
        (duration, this.endTime) = (endTime - startTime, endTime);
        StartFromClock(onCompleteCallback);
    }

    /// <summary>Starts counting from the fields, in place of any count that is running.</summary>
    public void StartTimerTween()
    {
        // The old tween must go first, or both would write currentSeconds and both could complete.
        timerTweenObject?.Cancel();
        shownSeconds = null;
        var remaining = duration - currentSeconds;
        // A count with nothing left still reaches TimerComplete and its callback, through a tween
        // of zero delay. Leaving here also keeps a zero duration out of the division in Present.
        if (duration <= 0 || remaining <= 0)
        {
            timerTweenObject = Tween.After(this, 0, TimerComplete);
            return;
        }

        // Either direction covers the remaining span in as many seconds, so the value moves by one
        // per second. With a duration of 60 and 20 elapsed, the reverse count runs from 40 to 0
        // and the other from 20 to 60, both in 40 seconds.
        var (from, to) = timerTextReverse ? (remaining, 0) : (currentSeconds, duration);
        timerTweenObject = Tween.Value(this, from, to, remaining, TimerUpdate).OnComplete(TimerComplete);
        // Draws the first value at once, without a call to updateDelegateCallback.
        Present(from);
    }

    public void ResetTimerTween()
    {
        timerTweenObject?.Cancel();
        timerTweenObject = null;
        shownSeconds = null;
        timerText?.Value = "";
    }

    public void TimerUpdate(float val)
    {
        Present(val);
        updateDelegateCallback?.Invoke(currentSeconds);
    }

    public void TimerComplete()
    {
        timerTweenObject?.Cancel();
        // Cleared before the callback runs, because the callback may start a new count, as the
        // energy bar's does; clearing afterwards would lose that new tween.
        timerTweenObject = null;
        currentSeconds = timerTextReverse ? 0 : Math.Max(0, duration);
        timerText?.Value = FormatTimerText();
        ShowFraction(1);
        onCompleteCallback?.Invoke();
    }

    public string FormatTimerText()
    {
        // The fraction is cut off, so 59.9 shows as 59. With 3600 seconds to the hour, 3725 gives
        // 2 minutes and 1 hour; the hour format receives the minutes as its first argument and the
        // hours as its second.
        var seconds = (int)currentSeconds;
        var minutes = seconds % SecondsPerHour / SecondsPerMinute;
        var time = seconds switch
        {
            >= SecondsPerHour => Localize("timestamp_hhmm", minutes, seconds / SecondsPerHour),
            >= SecondsPerMinute => Localize("timestamp_mm_ss_alt", minutes, seconds % SecondsPerMinute),
            _ => Localize("timestamp_ss", seconds),
        };
        return string.IsNullOrEmpty(textPrefixStringId) ? time : Localize(textPrefixStringId, time);
    }

    public string FormatEnergyTimerText()
    {
        // Whole hours are dropped: 3725 leaves 125, shown as 02 and 05.
        var (minutes, seconds) = Math.DivRem((int)currentSeconds % SecondsPerHour, SecondsPerMinute);
        return Localize("timestamp_mm_ss", TwoDigits(minutes), TwoDigits(seconds));
    }

    protected override void OnStart()
    {
        // A plain picture becomes a dial; one that the layout made a bar keeps its fill.
        if (timerImage is { FillMode: ImageFill.Horizontal, Sprite.Border.Total.X: 0 })
        {
            timerImage.FillMode = ImageFill.Radial;
        }

        if (!IsCounting)
        {
            timerSliderImage?.Value = 1;
        }
    }

    // The game's clock stands still while the application is in the background.
    protected override void OnFocus(bool hasFocus)
    {
        // Runs when focus is lost as well as when it returns. A running count is measured again by
        // the clock, and one whose end has passed completes here.
        if (!IsCounting)
        {
            return;
        }

        if (ElapsedByClock >= duration)
        {
            TimerComplete();
        }
        else
        {
            StartFromClock(onCompleteCallback);
        }
    }

    private static string TwoDigits(int number) => number.ToString("D2", CultureInfo.InvariantCulture);

    private void StartFromClock(Action? onComplete)
    {
        onCompleteCallback = onComplete;
        currentSeconds = ElapsedByClock;
        StartTimerTween();
    }

    private void Present(float seconds)
    {
        currentSeconds = seconds;
        // Text is formatted only when the whole second changes, while the fill below moves with
        // each call.
        if (shownSeconds != (int)seconds)
        {
            shownSeconds = (int)seconds;
            timerText?.Value = isEnergyTimer ? FormatEnergyTimerText() : FormatTimerText();
        }

        ShowFraction(seconds / duration);
    }

    private void ShowFraction(float fraction)
    {
        fraction = timerImageReverse ? 1 - fraction : fraction;
        timerImage?.FillAmount = fraction;
        timerSliderImage?.Value = fraction;
    }
}
