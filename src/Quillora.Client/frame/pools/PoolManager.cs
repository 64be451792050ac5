namespace Quillora.Client.Frame;

/// <summary>The pools of list rows and effects, by their template's name. A copy bears that name and must keep it.</summary>
public sealed class PoolManager : Singleton<PoolManager>
{
    private readonly Dictionary<string, ObjectPool> objectPools = [];
    private readonly HashSet<string> scenePools = [];

    /// <summary>False, and no change, when there is already a pool of the template's name.</summary>
    public bool CreatePool(Template? baseObject, int initialPoolSize, int maxPoolSize)
    {
        if (baseObject is null || objectPools.ContainsKey(baseObject.Name))
        {
            return false;
        }

        objectPools[baseObject.Name] = new ObjectPool(baseObject, initialPoolSize, maxPoolSize);
        return true;
    }

    /// <summary>Creates a pool that is destroyed with its copies when the open scene ends, however it is left.</summary>
    public bool CreateScenePool(Template baseObject, int initialPoolSize, int maxPoolSize) =>
        CreatePool(baseObject, initialPoolSize, maxPoolSize) && scenePools.Add(baseObject.Name);

    /// <summary>Null when there is no such pool or it is exhausted.</summary>
    public Node? GetObject(string? objectName) => PoolOf(objectName)?.GetObject();

    public Node? GetObject(Template? template) => GetObject(template?.Name);

    public void FreeObject(Node? sceneObject, bool isDestroy = false) => PoolOf(sceneObject?.Name)?.FreeObject(sceneObject, isDestroy);

    public void FreeAllObject(Template? template, bool isDestroy = false) => PoolOf(template?.Name)?.FreeAllObject(isDestroy);

    public void DestroyPool(Template? template, bool isDestroy = true) => DestroyPool(template?.Name, isDestroy);

    /// <summary>Forgets a pool. Without <paramref name="isDestroy"/> its copies stay as they are.</summary>
    public void DestroyPool(string? objectName, bool isDestroy = true)
    {
        if (objectName is null || !objectPools.Remove(objectName, out var pool))
        {
            return;
        }

        scenePools.Remove(objectName);
        if (isDestroy)
        {
            pool.FreeAllObject(isDestroy: true);
        }
    }

    protected override void OnWake() => Game.Current.Scenes.Unloading += DestroyScenePools;

    protected override void OnDestroy() => Game.Current.Scenes.Unloading -= DestroyScenePools;

    private ObjectPool? PoolOf(string? name) => name is null ? null : objectPools.GetValueOrDefault(name);

    private void DestroyScenePools() => scenePools.ToList().ForEach(name => DestroyPool(name));
}
