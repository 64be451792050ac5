using System.Text.Json.Serialization;

namespace Quillora.Client.Data;

/// <summary>A piece of news or a promotion. Title and content are texts, not string ids.</summary>
public sealed class PlayerNewsData : IBaseDataItem
{
    public const int TypeNews = 1;
    public const int TypePromotion = 2;
    public const int StatusUnread = 1;
    public const int StatusRead = 2;

    public string newsId = "";
    public int type;
    public string title = "";
    public string content = "";

    /// <summary>A path on the content server; empty for no picture.</summary>
    public string image = "";
    public string url = "";
    public string scene = "";

    /// <summary>"1" for an item that is announced in a popup.</summary>
    public string notify = "";
    public string startDate = "";
    public string expiryDate = "";
    public string modifiedDate = "";
    public int status;

    [JsonIgnore] public long startDateSeconds;
    [JsonIgnore] public long expiryDateSeconds;
    [JsonIgnore] public long modifiedDateSeconds;
    [JsonIgnore] public bool isFetchedFromServer;

    public static PlayerNewsData CreateFromJSON(string json)
    {
        var news = JsonMapper.Parse<PlayerNewsData>(json);
        news.startDateSeconds = RecordText.ToSeconds(news.startDate);
        news.expiryDateSeconds = RecordText.ToSeconds(news.expiryDate);
        news.modifiedDateSeconds = RecordText.ToSeconds(news.modifiedDate);
        return news;
    }

    public string GetUniqueKey() => newsId;
}
