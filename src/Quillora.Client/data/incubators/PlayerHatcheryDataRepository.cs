namespace Quillora.Client.Data;

/// <summary>The player's incubators, followed by a locked one that stands for the next to unlock.</summary>
public sealed class PlayerHatcheryDataRepository : RecordRepository<PlayerHatcheryData>
{
    public const string LockedInstanceId = "locked_item";

    /// <summary>Ready eggs first, then those that hatch soonest, then the empty incubators and the locked one.</summary>
    public override IEnumerable<PlayerHatcheryData> Sort() =>
        dataCollection.OrderBy(slot => slot.state).ThenByDescending(slot => slot.status).ThenBy(slot => slot.hatchTimeSeconds);

    /// <summary>Puts a newly unlocked incubator before the locked one.</summary>
    public void InsertEmptySlot(int instanceId)
    {
        var position = dataCollection.Count - 1;
        dataCollection.Insert(position, new PlayerHatcheryData(RecordText.Decimal(instanceId), position));
        dataCollection[^1].slotNumber++;
    }

    protected override void ReadRecords(JsonNode? jsonNode)
    {
        dataCollection.AddRange(jsonNode.RecordTexts().Select(PlayerHatcheryData.CreateFromJSON));
        dataCollection.Add(new PlayerHatcheryData(LockedInstanceId, dataCollection.Count) { state = PlayerHatcheryData.StateLocked });
    }
}
