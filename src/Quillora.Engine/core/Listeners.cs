namespace Quillora.Engine;

/// <summary>An event without an argument.</summary>
public sealed class Listeners : ListenerList<Action>
{
    public void Invoke()
    {
        foreach (var action in Actions)
        {
            Log.Guard(action);
        }
    }
}
