namespace Quillora.Engine;

/// <summary>Holds the root nodes and runs the components' callbacks at their points of the frame.</summary>
internal sealed class SceneTree
{
    private readonly Queue<Component> starting = new();
    private readonly List<Component> updating = [];
    private readonly List<Component> lateUpdating = [];
    private readonly Queue<IHasNode> doomed = new();
    private List<Component>? deferred;

    public List<Node> Roots { get; } = [];

    /// <summary>Scratch stack of the components whose node has just been shown or hidden.</summary>
    public List<Component> Changed { get; } = [];

    public void Build(Action layout)
    {
        if (deferred is not null)
        {
            layout();
            return;
        }

        var built = deferred = [];
        try
        {
            layout();
        }
        finally
        {
            deferred = null;
        }

        built.ForEach(component => component.Sync());
    }

    /// <summary>While layout code runs, keeps a component's callbacks for later.</summary>
    public bool Defer(Component component)
    {
        deferred?.Add(component);
        return deferred is not null;
    }

    public void AwaitStart(Component component) => starting.Enqueue(component);

    public void ListForFrames(Component component, bool update, bool lateUpdate)
    {
        if (update)
        {
            updating.Add(component);
        }

        if (lateUpdate)
        {
            lateUpdating.Add(component);
        }
    }

    public void Doom(IHasNode item) => doomed.Enqueue(item);

    public void RunStarts()
    {
        while (starting.TryDequeue(out var component))
        {
            component.RunStart();
        }
    }

    public void RunUpdates() => RunEach(updating, static component => component.RunUpdate());

    public void RunLateUpdates() => RunEach(lateUpdating, static component => component.RunLateUpdate());

    public void RunDestruction()
    {
        while (doomed.TryDequeue(out var item))
        {
            if (item is Component component)
            {
                component.NotifyDestroy();
                component.Node.Remove(component);
            }
            else
            {
                item.Node.DestroyNow();
            }
        }
    }

    public void DestroyRoots(bool includePersistent)
    {
        // A destroy callback may make new roots, for one by taking a row out of its list.
        while (Roots.Find(root => includePersistent || !root.IsPersistent) is { } root)
        {
            root.DestroyNow();
        }

        RunDestruction();
    }

    private static void RunEach(List<Component> components, Action<Component> callback)
    {
        components.RemoveAll(static component => component.IsDestroyed);
        foreach (var component in components)
        {
            if (component.IsRunning)
            {
                callback(component);
            }
        }
    }
}
