namespace Quillora.Desktop;

/// <summary>Steps a game in real time, and tells it when the wall clock has moved on without it.</summary>
internal sealed class Stepper(Game game)
{
    // A longer stall, such as a dragged window, is not caught up on.
    private const double LongestStepSeconds = 0.25;

    // The wall clock moves on without the game when the machine sleeps or the clock is set: a lid is seldom
    // closed and opened again within half a minute. A stall, such as a collection, a dragged window or a busy
    // machine, lasts a few seconds and holds the game back like a pause; the countdowns on the game's time,
    // sped up in a battle, must then go on from where they stood. A sleep shorter than this leaves the
    // countdowns on the wall clock behind by at most as much, until they end or the focus changes.
    private const double LongestStallSeconds = 30;

    private DateTimeOffset lastNow = game.Clock.GetUtcNow();

    public void Step(TimeSpan elapsed)
    {
        var seconds = Math.Min(elapsed.TotalSeconds, LongestStepSeconds);
        game.Step(seconds);

        // Countdowns look at the clock again when the focus returns, but the machine's sleep brings no such event.
        var now = game.Clock.GetUtcNow();
        var unstepped = (now - lastNow).TotalSeconds - seconds;
        lastNow = now;
        if (Math.Abs(unstepped) > LongestStallSeconds)
        {
            game.SetFocus(true);
        }
    }
}
