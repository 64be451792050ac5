namespace Quillora.Engine;

/// <summary>One running game: its scene tree, its clock and the frame loop that drives them.</summary>
public sealed class Game : IDisposable
{
    // Per thread, so that tests can run games side by side.
    [ThreadStatic]
    private static Game? current;

    private readonly Dictionary<Type, object> shared = [];

    /// <summary>Creates the game and makes it the calling thread's <see cref="Current"/> one.</summary>
    public Game(Device device, Vector2 screenSize)
    {
        current = this;
        Device = device;
        ScreenSize = screenSize;
        Http = new Http(device.HttpHandler);
        Bundles = new BundleCache(Http, Path.Combine(device.DataFolder, "bundles"));
        MainCamera = new Node("Main Camera") { IsPersistent = true }.Add(new Camera());
    }

    public static Game Current => current ?? throw new InvalidOperationException("No game runs on this thread.");

    public Device Device { get; }

    /// <summary>The wall clock.</summary>
    public TimeProvider Clock => Device.Clock;

    /// <summary>The screen's size in pixels. A window may magnify it, but its aspect never changes.</summary>
    public Vector2 ScreenSize { get; }

    public Camera MainCamera { get; }

    public Http Http { get; }

    public BundleCache Bundles { get; }

    public SceneDirector Scenes { get; } = new();

    public PointerInput Pointer { get; } = new();

    public KeyboardInput Keyboard { get; } = new();

    /// <summary>The nodes without a parent, in the order they were made.</summary>
    public IReadOnlyList<Node> Roots => Tree.Roots;

    internal SceneTree Tree { get; } = new();

    internal FrameClock Time { get; } = new();

    internal TaskRunner Tasks { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal LayoutQueue Layouts { get; } = new();

    internal DrawOrder DrawOrder { get; } = new();

    internal Color Background { get; set; } = Color.Black;

    /// <summary>
    /// This game's one instance of <typeparamref name="T"/>: the home of what would otherwise be static. One that is
    /// disposable is disposed when the game ends.
    /// </summary>
    public T Shared<T>() where T : class, new()
    {
        if (!shared.TryGetValue(typeof(T), out var instance))
        {
            shared[typeof(T)] = instance = new T();
        }

        return (T)instance;
    }

    /// <summary>The first component of a type in the scene tree.</summary>
    public T? Find<T>(bool includeHidden = false) where T : class =>
        Roots.SelectMany(root => root.AllInChildren<T>(includeHidden)).FirstOrDefault();

    /// <summary>Runs one frame.</summary>
    public void Step(double seconds)
    {
        current = this;
        Time.Advance(seconds);
        Http.Deliver();
        Scenes.Step();
        Tree.RunStarts();
        Pointer.Dispatch();
        Keyboard.Dispatch();
        Tree.RunStarts();
        Tree.RunUpdates();
        Tweens.Step(Time);
        Tasks.Step(Time);
        Tree.RunStarts();
        Tree.RunLateUpdates();
        Layouts.Flush();
        Tasks.StepEndOfFrame(Time);
        Tree.RunDestruction();
        Layouts.Flush();
    }

    /// <summary>Replaces the list's content by what the screen shows now, or by one node's part of it.</summary>
    public void Draw(DrawList list, Node? only = null)
    {
        Layouts.Flush();
        list.Begin(Screen.WorldToScreenMatrix, Background);
        foreach (ref readonly var visit in DrawOrder.Collect(only is null ? Roots : [only]))
        {
            foreach (var component in visit.Node.Components)
            {
                if (component is Graphic { Enabled: true } graphic)
                {
                    graphic.Draw(list, visit.State);
                }
            }
        }
    }

    /// <summary>Tells the components that the application gained or lost the focus.</summary>
    public void SetFocus(bool hasFocus)
    {
        foreach (var component in Roots.SelectMany(root => root.AllInChildren<Component>()).ToList())
        {
            component.NotifyFocus(hasFocus);
        }
    }

    /// <summary>Destroys every node, abandons the transfers in flight and disposes of what is shared.</summary>
    public void Dispose()
    {
        current = this;

        // The scene goes first, while the services that its callbacks use are still there.
        Tree.DestroyRoots(includePersistent: false);
        Tree.DestroyRoots(includePersistent: true);
        DrawOrder.Clear();
        Http.Dispose();
        foreach (var instance in shared.Values.OfType<IDisposable>())
        {
            instance.Dispose();
        }

        current = null;
    }
}
