namespace Quillora.Engine;

/// <summary>
/// The actions of a widget's event: those bound by the layout, then those added by code. The lists may be changed
/// while they run; a run in progress is not affected.
/// </summary>
public abstract class ListenerList<TAction> where TAction : Delegate
{
    private TAction[] actions = [];
    private int boundCount;

    protected TAction[] Actions => actions;

    /// <summary>Adds an action that belongs to the layout: <see cref="RemoveAll"/> leaves it.</summary>
    public void Bind(TAction action)
    {
        actions = [.. actions[..boundCount], action, .. actions[boundCount..]];
        boundCount++;
    }

    public void Add(TAction action) => actions = [.. actions, action];

    public void Remove(TAction action) => actions = [.. actions[..boundCount], .. actions[boundCount..].Where(a => !a.Equals(action))];

    public void RemoveAll() => actions = actions[..boundCount];
}
