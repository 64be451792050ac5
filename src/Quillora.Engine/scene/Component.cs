using System.Collections.Concurrent;
using System.Reflection;

namespace Quillora.Engine;

/// <summary>
/// A behaviour on a node. Its callbacks come in this order: wake (once, when the node is first live), enable, start
/// (once, before the first update), update and late update each frame, disable, destroy (only after a wake).
/// </summary>
public abstract class Component : IHasNode
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> FrameCallbacks = new();

    private Node? node;
    private bool isAwake;
    private bool hasStarted;
    private bool isEnded;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node yet.");

    /// <summary>A disabled component gets no frame or pointer callbacks; its tasks and tweens go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (node is not null)
            {
                Sync();
            }
        }
    } = true;

    /// <summary>Whether the component is enabled on a live node.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => isEnded || Node.IsDestroyed;

    private protected bool IsAttached => node is not null;

    /// <summary>Runs a task up to its first wait. It goes on until it ends, is stopped, or this node is hidden.</summary>
    public TaskHandle StartTask(IEnumerator<Wait> steps) => Node.Game.Tasks.Start(this, steps);

    /// <summary>Runs a task for <paramref name="caller"/> up to its first wait. It goes on while the caller is hidden, and ends with it as with this node.</summary>
    public TaskHandle StartTaskFor(Component caller, IEnumerator<Wait> steps) => Node.Game.Tasks.Start(this, steps, caller);

    public void StopAllTasks() => Node.Game.Tasks.StopAll(this);

    /// <summary>Takes this component, but not its node, away at the end of the frame.</summary>
    public void Remove() => Node.Game.Tree.Doom(this);

    internal void Attach(Node owner)
    {
        node = node is null ? owner : throw new InvalidOperationException($"This {GetType().Name} is already on {node.Path}.");
        OnAttach();
        Sync();
    }

    /// <summary>Runs the callbacks that are due after a change of the node's or the component's switch.</summary>
    internal void Sync()
    {
        if (Node.Game.Tree.Defer(this))
        {
            return;
        }

        if (!isAwake && !isEnded && Node.IsLive)
        {
            isAwake = true;
            Log.Guard(static component => component.OnWake(), this);
        }

        var shouldRun = Enabled && Node.IsLive && !isEnded;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (shouldRun)
        {
            if (!hasStarted)
            {
                Node.Game.Tree.AwaitStart(this);
            }

            Log.Guard(static component => component.OnEnable(), this);
        }
        else
        {
            Log.Guard(static component => component.OnDisable(), this);
        }
    }

    internal void RunStart()
    {
        if (IsRunning && !hasStarted)
        {
            hasStarted = true;
            var (update, lateUpdate) = FrameCallbacks.GetOrAdd(
                GetType(), type => (Overrides(type, nameof(OnUpdate)), Overrides(type, nameof(OnLateUpdate))));
            Node.Game.Tree.ListForFrames(this, update, lateUpdate);
            Log.Guard(static component => component.OnStart(), this);
        }
    }

    internal void RunUpdate() => Log.Guard(static component => component.OnUpdate(), this);

    internal void RunLateUpdate() => Log.Guard(static component => component.OnLateUpdate(), this);

    internal void NotifyFocus(bool hasFocus)
    {
        if (IsRunning)
        {
            Log.Guard(OnFocus, hasFocus);
        }
    }

    internal void NotifyDestroy()
    {
        if (isEnded)
        {
            return;
        }

        isEnded = true;
        Sync();
        if (isAwake)
        {
            Log.Guard(static component => component.OnDestroy(), this);
        }
    }

    /// <summary>Runs when the component is put on its node, live or not.</summary>
    private protected virtual void OnAttach()
    {
    }

    protected virtual void OnWake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Runs each frame after the updates, tweens and tasks.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnFocus(bool hasFocus)
    {
    }

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
