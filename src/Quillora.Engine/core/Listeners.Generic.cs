namespace Quillora.Engine;

/// <summary>An event that carries a value.</summary>
public sealed class Listeners<T> : ListenerList<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var action in Actions)
        {
            Log.Guard(action, value);
        }
    }
}
