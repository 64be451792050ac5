namespace Quillora.Client.Frame;

/// <summary>The copies of one template. Idle copies are hidden and have no parent, and so outlive a scene.</summary>
public sealed class ObjectPool
{
    private readonly List<Node> pooledObjects = [];
    private readonly List<Node> inusedObjects = [];
    private readonly Template baseObject;
    private readonly int maxPoolSize;
    private readonly int initialPoolSize;

    public ObjectPool(Template obj, int initialPoolSize, int maxPoolSize)
    {
        baseObject = obj;
        this.initialPoolSize = initialPoolSize;
        this.maxPoolSize = maxPoolSize;
        for (var i = 0; i < initialPoolSize; i++)
        {
            pooledObjects.Add(MakeCopy().Hide());
        }
    }

    /// <summary>An idle copy or a new one; null when the pool is exhausted.</summary>
    public Node? GetObject()
    {
        // Copies in use die with the scene that they were placed in.
        inusedObjects.RemoveAll(copy => copy.IsDestroyed);
        pooledObjects.RemoveAll(copy => copy.IsDestroyed);
        if (pooledObjects.Count == 0 && inusedObjects.Count >= maxPoolSize)
        {
            return null;
        }

        var taken = pooledObjects.FirstOrDefault() ?? MakeCopy();
        pooledObjects.Remove(taken);
        inusedObjects.Add(taken);
        return taken.Show();
    }

    /// <summary>Takes a copy back. Freeing it a second time does not hand it to two users.</summary>
    public void FreeObject(Node? obj, bool isDestroy)
    {
        if (!obj.Exists())
        {
            return;
        }

        if (inusedObjects.Remove(obj))
        {
            pooledObjects.Add(obj);
            obj.Hide().SetParent(null);
        }

        if (isDestroy)
        {
            pooledObjects.Remove(obj);
            obj.Destroy();
        }
    }

    /// <summary>Frees the copies in use, last first; or destroys every copy.</summary>
    public void FreeAllObject(bool isDestroy)
    {
        List<Node> copies = isDestroy ? [.. pooledObjects, .. inusedObjects] : [.. inusedObjects];
        copies.Reverse();
        copies.ForEach(copy => FreeObject(copy, isDestroy));
    }

    /// <summary>Destroys the idle copies beyond the initial count.</summary>
    public void Shrink() => pooledObjects.Skip(initialPoolSize).ToList().ForEach(copy => FreeObject(copy, isDestroy: true));

    private Node MakeCopy()
    {
        var copy = baseObject.Instantiate();
        copy.IsPersistent = true;
        return copy;
    }
}
