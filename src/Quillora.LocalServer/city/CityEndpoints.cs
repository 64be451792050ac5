using System.Text.Json.Nodes;

namespace Quillora.LocalServer;

/// <summary>The configuration and the news.</summary>
internal static class CityEndpoints
{
    public static JsonObject Config(Player player) =>
        Reply.Success(new { gameConfigs = player.Config.Settings.Select(setting => new { name = setting.Key, setting.Value }) });

    /// <summary>Sends every item, whatever "last_read" says: the client skips those that it has cached.</summary>
    public static JsonObject News(Player player) => Reply.Success(new
    {
        news = player.Content.News.Select(item => new
        {
            newsId = item.Id,
            item.Type,
            item.Title,
            item.Content,
            item.Image,
            item.Url,
            item.Scene,
            notify = item.Notify ? "1" : "",
            startDate = Reply.Text(player.Record.CreatedTime),
            modifiedDate = Reply.Text(player.Record.CreatedTime),
            expiryDate = Reply.Text(player.FarFuture),
        }),
    });
}
