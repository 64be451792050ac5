/*
 * Each record looks up its catalogue item once, while it is read, so the item catalogue has to be
 * loaded first; the queries go by day, not by key.
 */
namespace Quillora.Client.Data;

/// <summary>The reward lines of one login campaign.</summary>
public sealed class RewardDataRepository : RecordRepository<RewardData>
{
    protected override bool AppendsWhenLoaded => true;

    public RewardData? FindDataForDay(int day) => dataCollection.Find(reward => reward.day == day);

    public IEnumerable<RewardData> SortByDay() => dataCollection.OrderBy(reward => reward.day);

    protected override void ReadRecords(JsonNode? jsonNode) =>
        dataCollection.AddRange(jsonNode.RecordTexts().Select(RewardData.CreateFromJSON));
}
