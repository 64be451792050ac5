namespace Quillora.Client.Data;

/// <summary>A store of messages that keeps what it has received in a file, and asks the server only for what is newer.</summary>
public abstract class MessageRepository<T>(string localFileName) : RecordRepository<T> where T : class, IBaseDataItem
{
    private long currentLoadingTime;

    /// <summary>The messages as they were read: the content of the next cache file.</summary>
    private JsonArray jsonArrayFinal = [];

    /// <summary>How many of the messages taken in last ask to be announced.</summary>
    public long NewNotificationMessageCount { get; private set; }

    public void ResetNewNotificationMessageCount() => NewNotificationMessageCount = 0;

    /// <summary>Merges a reply into the messages held, whether forced or not.</summary>
    public override void LoadDataFromJson(JsonNode? jsonNode, bool isForceReload, Action? nextTask)
    {
        ReadRecords(jsonNode);
        WriteCache();
        OnMerged(nextTask);
    }

    /// <summary>Takes in the messages that have not ended. One that is held already keeps its form and its read mark.</summary>
    public void LoadDataFromJsonArray(JsonNode? array, bool isFetchedFromServer)
    {
        NewNotificationMessageCount = 0;
        foreach (var json in array.RecordTexts())
        {
            var message = Read(json, isFetchedFromServer);
            var key = message.GetUniqueKey();
            if (EndOf(message) < currentLoadingTime)
            {
                OnEnded(message);
            }
            else if (key.Length > 0 && FindDataWithStringKey(key) is null)
            {
                dataCollection.Add(message);
                jsonArrayFinal.Add(Json.Parse(json));
                NewNotificationMessageCount += AsksForNotice(message) ? 1 : 0;
            }
        }
    }

    /// <summary>Rewrites the cache file from the messages held, with their read marks.</summary>
    public void SaveData()
    {
        jsonArrayFinal = [.. dataCollection.Select(JsonMapper.Write)];
        WriteCache();
    }

    protected abstract T Read(string json, bool isFetchedFromServer);

    protected abstract long EndOf(T message);

    protected virtual bool AsksForNotice(T message) => true;

    protected virtual void OnEnded(T message)
    {
    }

    protected virtual void OnMerged(Action? nextTask) => nextTask?.Invoke();

    protected override void ReadRecords(JsonNode? jsonNode) =>
        LoadDataFromJsonArray(jsonNode.Member("news"), isFetchedFromServer: true);

    protected override void Fetch(Action? nextTask)
    {
        currentLoadingTime = TimeHelper.CurrentUnixTime();
        jsonArrayFinal = [];
        LoadDataFromJsonArray(ReadCache(), isFetchedFromServer: false);
        PostWithDelegate(
            new Dictionary<string, string>
            {
                [GameController.KeyApi] = GameController.ApiUriNews,
                [GameController.KeyLastRead] = Prefs.LastRead,
            },
            nextTask);
    }

    // The sign-in waits for the messages, and can do without new ones.
    protected override void OnErrorReply(int errorCode, Action? nextTask)
    {
        base.OnErrorReply(errorCode, nextTask);
        if (errorCode != ErrorManager.SessionExpired)
        {
            nextTask?.Invoke();
        }
    }

    // The file only saves a download, so a full disk must not stop the sign-in.
    private void WriteCache()
    {
        try
        {
            SaveDataFromLocal(localFileName, jsonArrayFinal.ToJsonString());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {localFileName}: {error.Message}");
        }
    }

    private JsonNode? ReadCache()
    {
        try
        {
            return Json.Parse(LoadDataFromLocal(localFileName));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read {localFileName}: {error.Message}");
            return null;
        }
    }
}
