namespace Quillora.Desktop;

/// <summary>Steps a game in real time, and tells it when it has fallen behind the wall clock.</summary>
internal sealed class Stepper(Game game)
{
    // A longer stall, such as a dragged window, is not caught up on.
    private const double LongestStepSeconds = 0.25;
    private const double LargestLagSeconds = 1;

    private DateTimeOffset steppedTo = game.Clock.GetUtcNow();

    public void Step(TimeSpan elapsed)
    {
        var seconds = Math.Min(elapsed.TotalSeconds, LongestStepSeconds);
        game.Step(seconds);
        steppedTo = steppedTo.AddSeconds(seconds);

        // Countdowns look at the clock again when the focus returns, but a stall or the machine's sleep brings no such event.
        var now = game.Clock.GetUtcNow();
        if (Math.Abs((now - steppedTo).TotalSeconds) > LargestLagSeconds)
        {
            steppedTo = now;
            game.SetFocus(true);
        }
    }
}
