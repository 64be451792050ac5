/*
 * Runs waiting layouts in the order they were added; one that is queued during a flush joins that
 * same flush.
 */
namespace Quillora.Engine;

/// <summary>The layouts that have to arrange again.</summary>
internal sealed class LayoutQueue
{
    private const int MostRuns = 100_000;

    private readonly Queue<Layout> pending = new();
    private bool isFlushing;

    public void Add(Layout layout) => pending.Enqueue(layout);

    public void Flush()
    {
        if (isFlushing)
        {
            return;
        }

        isFlushing = true;
        for (var runs = 0; runs < MostRuns && pending.TryDequeue(out var layout); runs++)
        {
            layout.Run();
        }

        isFlushing = false;
        // Something is left only when the run limit was reached, and it stays queued for the next
        // flush.
        if (pending.TryPeek(out var restless))
        {
            Log.Error($"The layout of {restless.Node.Path} does not settle.");
        }
    }
}
