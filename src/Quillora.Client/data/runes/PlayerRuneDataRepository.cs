namespace Quillora.Client.Data;

/// <summary>The runes that the player owns, socketed or free.</summary>
public sealed class PlayerRuneDataRepository : RecordRepository<PlayerRuneData>
{
    /// <summary>The rune selected in the inventory.</summary>
    public string? CurrentPlayerRuneId { get; set; }

    public PlayerRuneData? CurrentPlayerRune => FindDataWithStringKey(CurrentPlayerRuneId);

    public IEnumerable<PlayerRuneData> QueryWithSockedCondition(int socketed) =>
        OrderByKey(dataCollection.Where(rune => rune.socketed == socketed));

    public override IEnumerable<PlayerRuneData> Sort() =>
        OrderByKey(dataCollection).ThenBy(rune => rune.runeId, StringComparer.Ordinal);

    protected override void Fetch(Action? nextTask) => Request(GameController.ApiUriPlayerDataRunes, nextTask);

    protected override void ReadRecords(JsonNode? jsonNode)
    {
        var runes = jsonNode.Member(GameController.PlayerRepositoryRuneData);
        dataCollection.AddRange(runes.RecordTexts().Select(PlayerRuneData.CreateFromJSON));

        // Monsters are fetched only once, possibly at a time when the runes could not be.
        Hub.playerMonsterDataRepository.RelinkRunes();
    }
}
