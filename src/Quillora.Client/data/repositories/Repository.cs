using System.Collections;
using System.Text;

namespace Quillora.Client.Data;

/// <summary>The base of every record store: how it is loaded from the game server, a bundle or a file on the device.</summary>
public abstract class Repository
{
    // Far more than the game keeps in a file of its own; a longer one is damaged.
    private const long LongestLocalFile = 64 << 20;

    private Action? retryOfNextRequest;

    /// <summary>Makes one record from its JSON text.</summary>
    public delegate T CreateFromJSONDelegate<out T>(string json) where T : IBaseDataItem;

    public string MasterDataAssetNameTemplate { get; set; } = "Assets/MasterData/{0}.json";

    /// <summary>Makes sure that the store is filled, then runs the next task.</summary>
    public abstract void LoadData(bool isForceReload, Action? nextTask);

    /// <summary>Fills an empty store that a scene cannot do without. A failed request is shown, and OK runs the retry.</summary>
    public void LoadOrOfferRetry(Action nextTask, Action retry)
    {
        retryOfNextRequest = retry;
        LoadData(false, nextTask);
        retryOfNextRequest = null;
    }

    public abstract void LoadDataFromJson(JsonNode? jsonNode, bool isForceReload, Action? nextTask);

    public abstract void UnLoadData();

    /// <summary>Whether the store holds a record. An empty store is fetched again.</summary>
    public abstract bool isLoaded();

    public static int GetEnumerableCount(IEnumerable sequence) => sequence.Cast<object?>().Count();

    /// <summary>Reads a text file of the data folder; null when there is none, or a link, which is not followed.</summary>
    /// <exception cref="IOException">The file cannot be read, or is far longer than the game writes it.</exception>
    public static string? LoadDataFromLocal(string filePath)
    {
        var path = InDataFolder(filePath);
        if (!File.Exists(path) || SafeFiles.IsLink(path))
        {
            return null;
        }

        return SafeFiles.ReadUpTo(path, LongestLocalFile) is { } bytes
            ? new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true).ReadToEnd()
            : throw new IOException($"{path} is far longer than the game writes it, and was not read.");
    }

    /// <summary>Replaces a text file of the data folder. It is written as UTF-16 with a byte-order mark.</summary>
    public static void SaveDataFromLocal(string filePath, string content) =>
        SafeFiles.Replace(InDataFolder(filePath), [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(content)]);

    /// <summary>The path of a master table inside the master-data bundle.</summary>
    public string MasterDataAssetName(string masterData) =>
        RecordText.Format(MasterDataAssetNameTemplate, masterData).ToLowerInvariant();

    /// <summary>Posts a request whose reply fills this store. It runs on the hub, so it outlives the screen that asked.</summary>
    public void PostWithDelegate(IReadOnlyDictionary<string, string>? fields, Action? nextTask)
    {
        if (fields is null)
        {
            nextTask?.Invoke();
            Log.Info("Error loading " + GetType().Name);
            return;
        }

        Hub.StartTask(OnServerResponse(App.Send(fields), nextTask, retryOfNextRequest));
    }

    /// <summary>Fills the store from one table of the master-data bundle.</summary>
    public void LoadDataFromBundle(string masterData, Action? nextTask) => Hub.UseBundle(
        GameController.AssetBundleNameMasterData,
        bundle => LoadDataFromJson(Json.Parse(bundle.LoadText(MasterDataAssetName(masterData))), true, nextTask),
        onFailure: () => { });

    /// <summary>Shows the server's error. The chain of steps that asked for the load ends here.</summary>
    protected virtual void OnErrorReply(int errorCode, Action? nextTask) => Errors.ReportFailure(errorCode);

    private IEnumerator<Wait> OnServerResponse(Transfer request, Action? nextTask, Action? retry)
    {
        yield return request;

        var reply = request.Reply();
        if (retry is not null && !reply.Succeeded())
        {
            Errors.OfferRetry(retry, reply.ErrorCode());
        }
        else if (!reply.Has(HttpResponseKeys.Success))
        {
            nextTask?.Invoke();
        }
        else if (reply.Succeeded())
        {
            LoadDataFromJson(reply, true, nextTask);
        }
        else
        {
            OnErrorReply(reply.ErrorCode(), nextTask);
        }
    }

    private static string InDataFolder(string filePath) => Path.Combine(Game.Current.Device.DataFolder, filePath);
}
