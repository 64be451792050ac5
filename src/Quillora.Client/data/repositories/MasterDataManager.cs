namespace Quillora.Client.Data;

/// <summary>Knows which store each file of the master-data bundle belongs to, and reads them all at boot.</summary>
public sealed class MasterDataManager : Singleton<MasterDataManager>
{
    private readonly Dictionary<string, Repository> masterDataRepositoryLookUpTable = [];

    public string masterDataBundleName = GameController.AssetBundleNameMasterData;

    /// <summary>Registers a store for a file. A file keeps its first store; one offered later is only emptied.</summary>
    public void AddMasterDataLoader(string masterDataName, Repository repository)
    {
        if (!masterDataRepositoryLookUpTable.TryAdd(masterDataName, repository))
        {
            repository.UnLoadData();
        }
    }

    /// <summary>Reads every table. When the bundle cannot be loaded, the player is offered another try.</summary>
    public void LoadMasterDataFromBundle(Action? nextTask, Action? retry = null)
    {
        retry ??= () => LoadMasterDataFromBundle(nextTask);
        this.UseBundle(masterDataBundleName, ReadTables, nextTask, () => Errors.OfferRetry(retry));
    }

    private void ReadTables(Bundle bundle)
    {
        foreach (var path in bundle.AssetPaths)
        {
            if (masterDataRepositoryLookUpTable.TryGetValue(path, out var repository))
            {
                repository.LoadDataFromJson(Json.Parse(bundle.LoadText(path)), true, null);
            }
            else
            {
                Log.Warning("Master Data Respository does not exist:" + path);
            }
        }
    }
}
