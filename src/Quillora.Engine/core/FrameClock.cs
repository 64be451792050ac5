/*
 * Sums the seconds passed to Advance into two running totals, one multiplied by Scale and one not.
 */
namespace Quillora.Engine;

/// <summary>Counts frames and the scaled and unscaled seconds that they took.</summary>
internal sealed class FrameClock
{
    public long Frame { get; private set; }

    public float Scale { get; set; } = 1;

    public double Delta { get; private set; }

    public double UnscaledDelta { get; private set; }

    public double Now { get; private set; }

    public double UnscaledNow { get; private set; }

    public void Advance(double seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        // A new Scale counts from the next call; what Now has already summed stays.
        Delta = seconds * Scale;
        UnscaledNow += UnscaledDelta;
        Now += Delta;
    }
}
