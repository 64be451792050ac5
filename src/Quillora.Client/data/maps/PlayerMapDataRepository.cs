namespace Quillora.Client.Data;

/// <summary>The player's progress in every area, found by map id.</summary>
public sealed class PlayerMapDataRepository : RecordRepository<PlayerMapData>
{
    protected override string LookUpKey(PlayerMapData record) => record.id;

    protected override void ReadRecords(JsonNode? jsonNode) =>
        dataCollection.AddRange(jsonNode.RecordTexts().Select(PlayerMapData.CreateFromJSON));
}
