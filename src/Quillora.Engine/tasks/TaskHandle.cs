namespace Quillora.Engine;

/// <summary>A started task. It is done when it has ended, failed, been stopped, or lost its owner or the caller it runs for.</summary>
public sealed class TaskHandle : Operation
{
    private readonly IEnumerator<Wait> steps;
    private readonly Component? caller;
    private readonly int generation;
    private Wait wait;
    private long waitFrame;
    private double resumeTime;
    private bool isStepping;
    private TaskHandle? waiter;

    internal TaskHandle(Component owner, IEnumerator<Wait> steps, Component? caller)
    {
        Owner = owner;
        generation = owner.Node.Generation;
        this.steps = steps;
        this.caller = caller;
    }

    internal Component Owner { get; }

    internal bool WaitsForEndOfFrame => wait.IsEndOfFrame;

    private bool HasOwner =>
        !Owner.IsDestroyed && Owner.Node.IsLive && Owner.Node.Generation == generation && caller is not { IsDestroyed: true };

    /// <summary>Ends this task, but none that it started. Harmless when it is already done.</summary>
    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        if (!isStepping)
        {
            Log.Guard(steps.Dispose);
        }
    }

    /// <summary>Whether an ordinary wait is over. A task that has lost its owner is due, in order to end.</summary>
    internal bool IsDue(FrameClock time) =>
        !HasOwner || (!wait.IsEndOfFrame && time.Frame > waitFrame && (wait.Operation?.IsDone ?? time.Now >= resumeTime));

    internal void Resume(FrameClock time)
    {
        while (!IsDone && HasOwner)
        {
            if (!TryStep())
            {
                Stop();
                waiter?.Resume(time);
                return;
            }

            wait = steps.Current;
            waitFrame = time.Frame;
            resumeTime = time.Now + wait.Duration;
            if (IsDone)
            {
                Log.Guard(steps.Dispose);
            }
            else if (wait.Operation is not { IsDone: true })
            {
                (wait.Operation as TaskHandle)?.waiter ??= this;
                return;
            }
        }

        Stop();
    }

    private bool TryStep()
    {
        isStepping = true;
        try
        {
            return steps.MoveNext();
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            return false;
        }
        finally
        {
            isStepping = false;
        }
    }
}
