/*
 * Keeps the handles of started tasks and resumes them twice a frame: Step handles ordinary waits,
 * StepEndOfFrame those waiting for the end of the frame. Finished tasks leave the list only at the
 * end of StepEndOfFrame, so Step's indices stay valid.
 */
namespace Quillora.Engine;

/// <summary>Steps the resumable tasks, in the order they were started.</summary>
internal sealed class TaskRunner
{
    private readonly List<TaskHandle> tasks = [];
    private readonly List<TaskHandle> ending = [];

    public TaskHandle Start(Component owner, IEnumerator<Wait> steps, Component? caller = null)
    {
        if (!owner.Node.IsLive)
        {
            Log.Warning($"No task can start on the hidden node {owner.Node.Path}.");
        }

        var task = new TaskHandle(owner, steps, caller);
        tasks.Add(task);
        task.Resume(owner.Node.Game.Time);
        return task;
    }

    public void StopAll(Component owner) => tasks.FindAll(task => task.Owner == owner).ForEach(task => task.Stop());

    public void Step(FrameClock time)
    {
        // Goes by index because a resumed task may start another, which appends to this list.
        for (var i = 0; i < tasks.Count; i++)
        {
            if (!tasks[i].IsDone && tasks[i].IsDue(time))
            {
                tasks[i].Resume(time);
            }
        }
    }

    public void StepEndOfFrame(FrameClock time)
    {
        // Collected first, so a task that yields EndOfFrame again is not resumed twice.
        foreach (var task in tasks)
        {
            if (task.WaitsForEndOfFrame)
            {
                ending.Add(task);
            }
        }

        foreach (var task in ending)
        {
            task.Resume(time);
        }

        ending.Clear();
        tasks.RemoveAll(static task => task.IsDone);
    }
}
