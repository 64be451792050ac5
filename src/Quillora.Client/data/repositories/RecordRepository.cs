namespace Quillora.Client.Data;

/// <summary>A store of one kind of record, kept in the order read. Look-ups hand out the stored records themselves.</summary>
public abstract class RecordRepository<T> : Repository where T : class, IBaseDataItem
{
    protected readonly List<T> dataCollection = [];

    /// <summary>The live list of records.</summary>
    public List<T> DataSet => dataCollection;

    /// <summary>Whether a reply that is not forced adds to the records held. Most stores leave them as they are.</summary>
    protected virtual bool AppendsWhenLoaded => false;

    public override void LoadData(bool isForceReload, Action? nextTask)
    {
        if (isForceReload)
        {
            UnLoadData();
        }

        if (isLoaded())
        {
            nextTask?.Invoke();
        }
        else
        {
            Fetch(nextTask);
        }
    }

    public override void LoadDataFromJson(JsonNode? jsonNode, bool isForceReload, Action? nextTask)
    {
        if (isForceReload)
        {
            UnLoadData();
        }

        if (AppendsWhenLoaded || !isLoaded())
        {
            ReadRecords(jsonNode);
        }

        nextTask?.Invoke();
    }

    public override void UnLoadData() => dataCollection.Clear();

    public override bool isLoaded() => dataCollection.Count > 0;

    public virtual T? FindDataWithStringKey(string? key) => dataCollection.Find(record => LookUpKey(record) == key);

    public virtual T? FindDataWithIntKey(int key) => throw Unsupported("integer keys");

    public virtual void RemoveDataWithStringKey(string key) => throw Unsupported("removal by key");

    public virtual void RemoveDataWithIntKey(int key) => throw Unsupported("integer keys");

    /// <summary>The records in the store's own order: by key, unless the store says otherwise.</summary>
    public virtual IEnumerable<T> Sort() => OrderByKey(dataCollection);

    protected abstract void ReadRecords(JsonNode? jsonNode);

    /// <summary>Starts filling the empty store. Stores that a screen fills from its own reply cannot do that.</summary>
    protected virtual void Fetch(Action? nextTask) => throw Unsupported("loading on its own");

    protected virtual string LookUpKey(T record) => record.GetUniqueKey();

    protected IOrderedEnumerable<T> OrderByKey(IEnumerable<T> records) => records.OrderBy(LookUpKey, StringComparer.Ordinal);

    /// <summary>Asks an endpoint that needs no fields for this store's records.</summary>
    protected void Request(string endpoint, Action? nextTask) =>
        PostWithDelegate(new Dictionary<string, string> { [GameController.KeyApi] = endpoint }, nextTask);

    protected NotSupportedException Unsupported(string what) => new($"{GetType().Name} does not support {what}.");
}
