namespace Quillora.Client.Frame;

/// <summary>The base of a service of which a game has one instance.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// <summary>The one in the scene tree, or else a new one that is kept for the whole run.</summary>
    public static T Instance
    {
        get
        {
            var slot = Game.Current.Shared<Slot>();
            lock (slot.Gate)
            {
                if (!slot.Instance.Exists())
                {
                    slot.Instance = Game.Current.Find<T>(includeHidden: true) ?? Create();
                }

                return slot.Instance;
            }
        }
    }

    private static T Create() => new Node("(singleton) " + typeof(T).Name) { IsPersistent = true }.Add(Activator.CreateInstance<T>());

    private sealed class Slot
    {
        public Lock Gate { get; } = new();
        public T? Instance { get; set; }
    }
}
