namespace Quillora.Client.Shop;

/// <summary>The time left until a Unix time, as a text.</summary>
public sealed class Countdown(long end)
{
    private const int DaysTooManyToShow = 101;

    public readonly long end_date = end;

    /// <summary>As of the last text.</summary>
    public long remaining_seconds;

    /// <summary>In seconds; negative once the end has passed.</summary>
    public long RemainingTime => end_date - TimeHelper.CurrentUnixTime();

    public string TimerText()
    {
        remaining_seconds = RemainingTime;
        var (days, rest) = Math.DivRem(remaining_seconds, GameController.DateTimeSecondsPerDay);
        var clock = RecordText.Format(@"{0:hh\:mm\:ss}", TimeSpan.FromSeconds(rest));
        return days switch
        {
            _ when remaining_seconds <= 0 => "Tournament Ended",
            >= DaysTooManyToShow => "",
            0 => clock,
            _ => $"{days}D {clock}",
        };
    }
}
