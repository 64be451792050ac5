namespace Quillora.Client.Frame;

/// <summary>The rows of one list, borrowed from a pool that is made on first use and ends with the scene.</summary>
public sealed class PooledList<TRow>(Template template, Node parent, int initialPoolSize = 10, int maxPoolSize = int.MaxValue)
    where TRow : Component
{
    private readonly List<TRow> rows = [];

    /// <summary>In the order in which they were added.</summary>
    public IReadOnlyList<TRow> Rows => rows;

    /// <summary>Replaces the rows by one for each item, as far as the pool reaches.</summary>
    public void Fill<TItem>(IEnumerable<TItem> items, Action<TRow, TItem> show)
    {
        Clear();
        foreach (var item in items)
        {
            if (Add() is not { } row)
            {
                break;
            }

            show(row, item);
        }

        parent.GetInParents<ScrollRectHelper>()?.Initialize(isForce: true);
    }

    /// <summary>Appends a row; null when the pool is exhausted. A row used before still shows what it showed then.</summary>
    public TRow? Add()
    {
        Pools.CreateScenePool(template, initialPoolSize, maxPoolSize);
        if (Pools.GetObject(template) is not { } copy)
        {
            return null;
        }

        copy.SetParent(parent);
        ScrollRectHelper.ShowCulledParts(copy);
        var row = copy.GetInChildren<TRow>(includeHidden: true)
            ?? throw new InvalidOperationException($"The template {template.Name} has no {typeof(TRow).Name}.");
        rows.Add(row);
        return row;
    }

    public void Remove(TRow row)
    {
        if (rows.Remove(row))
        {
            Free(row);
        }
    }

    public void Clear()
    {
        rows.ForEach(Free);
        rows.Clear();
    }

    /// <summary>Destroys the rows with their pool. The next row that is added makes a new one.</summary>
    public void DestroyPool()
    {
        Clear();
        Pools.DestroyPool(template);
    }

    private void Free(TRow row)
    {
        var copy = row.Node;
        while (copy is not null && !(copy.IsPersistent && copy.Name == template.Name))
        {
            copy = copy.Parent;
        }

        Pools.FreeObject(copy);
    }
}
