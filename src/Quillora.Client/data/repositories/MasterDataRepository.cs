namespace Quillora.Client.Data;

/// <summary>One table of the master data: its records in file order, and a map from key to record.</summary>
public class MasterDataRepository<T>(
    Repository.CreateFromJSONDelegate<T> createFromJSONDelegate, IComparer<T> comparerSort, string masterAssetBundleName)
    : RecordRepository<T> where T : class, IBaseDataItem
{
    private readonly Dictionary<string, T> dataCollectionMap = [];

    public CreateFromJSONDelegate<T> CreateFromJSON => createFromJSONDelegate;

    public IComparer<T> ComparerSort => comparerSort;

    /// <summary>The table's name, from which the name of its file is formed.</summary>
    public string MasterAssetBundleName => masterAssetBundleName;

    protected override bool AppendsWhenLoaded => true;

    public override void UnLoadData()
    {
        base.UnLoadData();
        dataCollectionMap.Clear();
    }

    public override T? FindDataWithStringKey(string? key) => key is null ? null : dataCollectionMap.GetValueOrDefault(key);

    public override T? FindDataWithIntKey(int key) => FindDataWithStringKey(RecordText.Padded(key));

    /// <summary>Lists a record. A key that is taken is logged and keeps its first record.</summary>
    public void AddData(T data)
    {
        dataCollection.Add(data);
        var key = data.GetUniqueKey();
        if (!dataCollectionMap.TryAdd(key, data))
        {
            Log.Warning(key);
        }
    }

    /// <summary>Takes a record out of the list and out of the key map.</summary>
    public void Remove(T data)
    {
        dataCollection.Remove(data);

        // Another record with the same key may have been waiting behind this one.
        dataCollectionMap.Clear();
        foreach (var record in dataCollection)
        {
            dataCollectionMap.TryAdd(record.GetUniqueKey(), record);
        }
    }

    public override void RemoveDataWithStringKey(string key)
    {
        if (FindDataWithStringKey(key) is { } record)
        {
            Remove(record);
        }
    }

    public override void RemoveDataWithIntKey(int key) => RemoveDataWithStringKey(RecordText.Padded(key));

    /// <summary>Orders the record list itself and returns it.</summary>
    public override IEnumerable<T> Sort()
    {
        var sorted = dataCollection.Order(ComparerSort).ToList();
        dataCollection.Clear();
        dataCollection.AddRange(sorted);
        return dataCollection;
    }

    protected override void Fetch(Action? nextTask) => LoadDataFromBundle(MasterAssetBundleName, nextTask);

    protected override void ReadRecords(JsonNode? jsonNode)
    {
        if (jsonNode is null)
        {
            Log.Warning("error loading master data");
        }

        foreach (var json in jsonNode.RecordTexts())
        {
            AddData(CreateFromJSON(json));
        }
    }
}
