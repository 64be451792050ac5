namespace Quillora.Client.Data;

/// <summary>The player's mail. No screen loads it yet, so it stays empty.</summary>
/// <remarks>It shares the news request, but has a cache file of its own and leaves the time of the last news alone.</remarks>
public sealed class PlayerMailDataRepository() : MessageRepository<PlayerMailData>(LocalFileName)
{
    public const string LocalFileName = "player_mail_data.json";

    /// <summary>Newest first.</summary>
    public override IEnumerable<PlayerMailData> Sort() => dataCollection.OrderByDescending(mail => mail.createdDateSeconds);

    protected override PlayerMailData Read(string json, bool isFetchedFromServer) => PlayerMailData.CreateFromJSON(json);

    protected override long EndOf(PlayerMailData message) => message.expiryDateSeconds;
}
