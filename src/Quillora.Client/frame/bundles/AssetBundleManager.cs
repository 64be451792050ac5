namespace Quillora.Client.Frame;

/// <summary>Keeps the device's bundles up to date, and shares an open bundle among its users until the last releases it.</summary>
public sealed partial class AssetBundleManager : Singleton<AssetBundleManager>
{
    private static readonly Wait waitInstruction = Wait.Seconds(0.5);

    /// <summary>The open bundles, by name.</summary>
    public readonly Dictionary<string, Bundle> currentAssetBundles = [];
    private readonly Dictionary<string, int> currentAssetBundleRequests = [];
    private readonly Dictionary<string, BundleTransfer> openings = [];

    /// <summary>What the server has listed in this run. No other bundle can be loaded.</summary>
    private readonly Dictionary<string, int> assetBundleVersions = [];

    /// <summary>A task that opens a bundle. Each success must be answered by one <see cref="UnloadCurrentAssetBundle"/>.</summary>
    public IEnumerator<Wait> LoadAssetBundle(string assetBundleName, Action? successCallback, Action? failCallback)
    {
        if (!assetBundleVersions.TryGetValue(assetBundleName, out var version))
        {
            failCallback?.Invoke();
            yield return Wait.Frame;
            yield break;
        }

        if (!currentAssetBundles.ContainsKey(assetBundleName))
        {
            var transfer = BeginOpening(assetBundleName, version);
            yield return transfer;

            openings.Remove(assetBundleName);
            if (transfer.Bundle is null)
            {
                failCallback?.Invoke();
                LogFailure(assetBundleName, transfer);
                yield break;
            }

            currentAssetBundles.TryAdd(assetBundleName, transfer.Bundle);
        }

        currentAssetBundleRequests[assetBundleName] = currentAssetBundleRequests.GetValueOrDefault(assetBundleName) + 1;
        successCallback?.Invoke();
    }

    /// <summary>Releases one request, half a second from now. Assets already taken from the bundle stay usable.</summary>
    public void UnloadCurrentAssetBundle(string assetBundleName)
    {
        if (currentAssetBundles.ContainsKey(assetBundleName))
        {
            StartTask(EndOfFrameBeforeUnload(assetBundleName));
        }
    }

    public void UnloadAllAssetBundles()
    {
        foreach (var name in currentAssetBundles.Keys)
        {
            UnloadCurrentAssetBundle(name);
        }
    }

    private static void LogFailure(string label, Transfer transfer) =>
        Log.Warning($"{StringManager.Instance.Strings["asset_bundle_error"]}{label} {transfer.Error}");

    private static BundleTransfer Fetch(string name, int version) => Game.Current.Bundles.Fetch(App.gameCdnURL + name, name, version);

    // The rows of a list all ask for their bundle in one frame; they share one reading of it.
    private BundleTransfer BeginOpening(string name, int version) =>
        openings.GetValueOrDefault(name) is { IsDone: false } transfer ? transfer : openings[name] = Fetch(name, version);

    private IEnumerator<Wait> EndOfFrameBeforeUnload(string assetBundleName)
    {
        yield return waitInstruction;

        if (currentAssetBundleRequests.ContainsKey(assetBundleName) && --currentAssetBundleRequests[assetBundleName] <= 0)
        {
            currentAssetBundles.Remove(assetBundleName);
            currentAssetBundleRequests.Remove(assetBundleName);
        }
    }
}
