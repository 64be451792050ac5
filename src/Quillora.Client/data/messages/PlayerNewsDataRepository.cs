/*
 * Keeps the news and brings its pictures onto the device one at a time. OnMerged stores the two
 * steps of the chain and starts it; DownloadAndCachedProcess then passes itself on as the callback
 * of each picture task, with currentDownloadingIndex as the shared position, until the list is
 * used up and the caller's next task runs.
 */
namespace Quillora.Client.Data;

/// <summary>The news. A load ends only when every item's picture is on the device.</summary>
public sealed class PlayerNewsDataRepository() : MessageRepository<PlayerNewsData>(LocalFileName)
{
    public const string LocalFileName = "player_news_data.json";
    public const string LocalImagesPath = "news";

    private int currentDownloadingIndex;

    /// <summary>The step that fetches the next picture.</summary>
    public event Action? DownloadAndCachedProcessEvent;

    /// <summary>The step that follows the last picture.</summary>
    public event Action? PostLoadAndCachedProcessEvent;

    /// <summary>Newest first.</summary>
    public override IEnumerable<PlayerNewsData> Sort() => dataCollection.OrderByDescending(news => news.startDateSeconds);

    public IEnumerable<PlayerNewsData> QueryForNewNotifications() =>
        Sort().Where(news => news.notify == "1" && news.isFetchedFromServer);

    public void DownloadAndCachedProcess()
    {
        // OnMerged starts the index at -1, so two items give 0, 1 and then 2, which ends the
        // chain; an empty list ends it on the first call.
        currentDownloadingIndex++;
        if (currentDownloadingIndex >= dataCollection.Count)
        {
            PostLoadAndCachedProcessEvent?.Invoke();
            return;
        }

        var image = dataCollection[currentDownloadingIndex].image;
        Hub.StartTask(
            Bundles.LoadImageFromCacheOrDownload(image, LocalImagesPath, null, DownloadAndCachedProcessEvent));
    }

    protected override PlayerNewsData Read(string json, bool isFetchedFromServer)
    {
        var news = PlayerNewsData.CreateFromJSON(json);
        news.isFetchedFromServer = isFetchedFromServer;
        // An item read from the cache file keeps the status stored with it; only a fetched one is
        // set to unread.
        if (isFetchedFromServer)
        {
            news.status = PlayerNewsData.StatusUnread;
        }

        return news;
    }

    protected override long EndOf(PlayerNewsData message) => message.expiryDateSeconds;

    protected override bool AsksForNotice(PlayerNewsData message) => message.notify.Length > 0;

    protected override void OnEnded(PlayerNewsData message)
    {
        if (message.image.Length > 0)
        {
            Bundles.RemoveImageFromCache(message.image, LocalImagesPath);
        }
    }

    protected override void OnMerged(Action? nextTask)
    {
        Prefs.LastRead = RecordText.Decimal(TimeHelper.CurrentUnixTime());
        PostLoadAndCachedProcessEvent = nextTask;
        // Both steps must be set before the first call below, because that call hands this event's
        // current value to the picture task. Plain assignment drops the handlers of an earlier
        // load.
        DownloadAndCachedProcessEvent = DownloadAndCachedProcess;
        currentDownloadingIndex = -1;
        DownloadAndCachedProcess();
    }
}
