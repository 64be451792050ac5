namespace Quillora.Engine;

/// <summary>Knows the scenes by name and replaces the active one.</summary>
public sealed class SceneDirector
{
    private readonly Dictionary<string, Action<Node>> layouts = [];
    private (string Name, Operation Operation)? pending;

    /// <summary>Raised before the active scene's nodes are destroyed, while they are all still whole.</summary>
    public event Action? Unloading;

    public string ActiveName { get; private set; } = "";

    public IReadOnlyCollection<string> Names => layouts.Keys;

    public bool IsLoading => pending is not null;

    /// <summary>Names a scene. Its layout fills the scene's root node.</summary>
    public void Register(string name, Action<Node> layout) => layouts[name] = layout;

    /// <summary>Loads a scene at the start of the next frame. A later call before then takes this one's place.</summary>
    public Operation Load(string name)
    {
        var operation = pending?.Operation ?? new Operation();
        pending = (name, operation);
        return operation;
    }

    internal void Step()
    {
        if (pending is var (name, operation))
        {
            pending = null;
            Switch(name);
            operation.IsDone = true;
        }
    }

    private void Switch(string name)
    {
        if (layouts.TryGetValue(name, out var layout))
        {
            Log.Guard(() => Unloading?.Invoke());
            Game.Current.Tree.DestroyRoots(includePersistent: false);
            ActiveName = name;
            Log.Guard(() => Node.Build(() => layout(new Node(name))));
        }
        else
        {
            Log.Error($"There is no scene named {name}.");
        }
    }
}
