/*
 * Compares the server's bundle list with the versions recorded on the device and fetches the
 * bundles that differ, one at a time. DownloadAssetBundles reads the list and starts
 * DownloadAndCache at index 0, which starts itself again for the next index. The record in
 * Prefs.ABVersList is written after each bundle, so a later run knows what was finished. After the
 * last bundle, those that the server no longer lists are removed. A failure ends the pass through
 * FailPass.
 */
namespace Quillora.Client.Frame;

// The pass at start-up that fetches the bundles whose version has changed.
public sealed partial class AssetBundleManager
{
    private const int BundleNotListed = 121;

    /// <summary>The versions recorded on the device when the run began, and the bundles added since.</summary>
    private readonly Dictionary<string, int> localAssetBundleVersions = [];
    /// <summary>
    /// Has the order of ListedBundles, so one index serves both.
    /// </summary>
    private List<string> assetBundleNames = [];
    /// <summary>
    /// Kept after the reply is read, because UpdateAssetBundleLocally copies entries from it later
    /// in the pass.
    /// </summary>
    private JsonNode? tempAssetBundleList;
    private BundleTransfer? currentWebRequest;
    private Action? retryPass;

    /// <summary>How much of the bundle in hand has arrived, from 0 to 1. It is not reset between bundles.</summary>
    public float currentProgress { get; private set; }
    public string currentLoadingAssetBundle { get; private set; } = "";

    /// <summary>Counted from 1.</summary>
    public int currentLoadingAssetBundleIndex { get; private set; }
    public int totalLoadingAssetBundleCount { get; private set; }
    public bool isDownloadComplete { get; private set; }

    private IEnumerable<JsonNode> ListedBundles => tempAssetBundleList.Items(HttpResponseKeys.AssetBundleVersions);

    /// <summary>A task: one pass over a "/patch" request already sent. A failure is shown, and its OK runs the retry.</summary>
    public IEnumerator<Wait> DownloadAssetBundles(Transfer request, Action? retry = null)
    {
        isDownloadComplete = false;
        retryPass = retry;
        yield return request;

        tempAssetBundleList = request.Reply();
        // A reply that lists no bundles also fails the pass, so DownloadAndCache can rely on index
        // 0.
        if (!tempAssetBundleList.Succeeded() || !ListedBundles.Any())
        {
            FailPass(tempAssetBundleList.ErrorCode());
            yield break;
        }

        assetBundleNames = [.. ListedBundles.Select(NameOf)];
        totalLoadingAssetBundleCount = assetBundleNames.Count;
        foreach (var entry in ListedBundles)
        {
            // A name that is listed twice keeps its last version.
            assetBundleVersions[NameOf(entry)] = VersionOf(entry);
        }

        StartTask(DownloadAndCache(0));
    }

    /// <summary>Whether the bundle must be fetched: any other version counts as older.</summary>
    public bool CheckOlderAssetBundleLocally(string bundleName, int version) =>
        !localAssetBundleVersions.TryGetValue(bundleName, out var recorded) || recorded != version;

    protected override void OnWake()
    {
        foreach (var entry in ReadStoredList().Items())
        {
            // TryAdd keeps the first entry if a name was stored twice, where a plain Add would
            // throw.
            localAssetBundleVersions.TryAdd(NameOf(entry), VersionOf(entry));
        }
    }

    private static string NameOf(JsonNode? entry) => entry.Text(HttpResponseKeys.AssetBundleName) ?? "";

    private static int VersionOf(JsonNode entry) => entry.Int(HttpResponseKeys.AssetBundleVersion);

    /// <summary>
    /// Null when the stored text parses to anything but a JSON array. UpdateAssetBundleLocally then
    /// begins a new list, and RemoveAssetBundlesLocally does nothing.
    /// </summary>
    private static JsonArray? ReadStoredList() => Json.Parse(Prefs.ABVersList) as JsonArray;

    private IEnumerator<Wait> DownloadAndCache(int bundleIndex)
    {
        UnloadAllAssetBundles();
        var name = assetBundleNames[bundleIndex];
        currentLoadingAssetBundleIndex = bundleIndex + 1;
        if (!assetBundleVersions.TryGetValue(name, out var version))
        {
            FailPass(BundleNotListed);
            yield break;
        }

        currentLoadingAssetBundle = $"{StringManager.Instance.Strings["asset_bundle"]} {currentLoadingAssetBundleIndex}";
        // A bundle whose recorded version matches skips the transfer, but still goes through the
        // steps below, which move the pass on.
        if (CheckOlderAssetBundleLocally(name, version))
        {
            Game.Current.Bundles.Clear(name);
            // The field must be set before the progress task starts, because that task reads the
            // request from it.
            var transfer = currentWebRequest = Fetch(name, version);
            var progress = StartTask(UpdateCurrentWebRequestProgress());
            yield return transfer;

            progress.Stop();
            currentWebRequest = null;
            if (transfer.Error is not null)
            {
                LogFailure(currentLoadingAssetBundle, transfer);
                FailPass(transfer.StoreFull ? ErrorManager.DiskFull : ErrorManager.General);
                yield break;
            }
        }

        yield return Wait.EndOfFrame;

        // Reached only when the bundle is current or its transfer succeeded. A failed bundle keeps
        // its old record, or none, and so is not taken for finished.
        UpdateAssetBundleLocally(name, version, bundleIndex);
        if (bundleIndex + 1 < assetBundleNames.Count)
        {
            StartTask(DownloadAndCache(bundleIndex + 1));
            yield break;
        }

        isDownloadComplete = true;
        GameController.AssetBundlePlayerPrefString = Prefs.ABVersList;
        RemoveAssetBundlesLocally();
    }

    private IEnumerator<Wait> UpdateCurrentWebRequestProgress()
    {
        yield return Wait.Frame;

        // Ends when the transfer is done or the field is cleared. The last value read stays, so
        // the progress may stop short of 1.
        while (currentWebRequest is { IsDone: false } transfer)
        {
            currentProgress = transfer.Progress;
            yield return Wait.Frame;
        }
    }

    private void UpdateAssetBundleLocally(string bundleName, int version, int bundleIndex)
    {
        var storedAssetBundleList = ReadStoredList();
        if (storedAssetBundleList is not null)
        {
            localAssetBundleVersions.TryAdd(bundleName, version);
        }

        storedAssetBundleList ??= [];
        if (storedAssetBundleList.OfType<JsonObject>().FirstOrDefault(entry => NameOf(entry) == bundleName) is { } recorded)
        {
            // Only the version changes here, and the other fields of the stored entry stay as they
            // were.
            recorded[HttpResponseKeys.AssetBundleVersion] = version;
        }
        else
        {
            // The copy is needed because a JSON node can have only one parent, and adding the
            // listed node itself would throw.
            storedAssetBundleList.Add(ListedBundles.ElementAt(bundleIndex).DeepClone());
        }

        Prefs.ABVersList = storedAssetBundleList.Write();
    }

    private void RemoveAssetBundlesLocally()
    {
        if (ReadStoredList() is not { } storedAssetBundleList)
        {
            return;
        }

        // With a, b and c known on the device and a and c listed by the server, b loses its cached
        // files and its entry.
        foreach (var dropped in localAssetBundleVersions.Keys.Except(assetBundleNames))
        {
            Game.Current.Bundles.Clear(dropped);
            storedAssetBundleList.RemoveAll(entry => NameOf(entry) == dropped);
        }

        Prefs.ABVersList = storedAssetBundleList.Write();
    }

    /// <summary>
    /// Without a retry action, OK only dismisses the panel. The callers stop after this, so nothing
    /// goes on until a new pass is started.
    /// </summary>
    private void FailPass(int errorNo) => Errors.OfferRetry(retryPass ?? ModalPanel.Dismiss, errorNo);
}
