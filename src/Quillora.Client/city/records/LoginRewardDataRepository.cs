namespace Quillora.Client.City;

/// <summary>Today's login rewards. The campaigns must be loaded first.</summary>
public sealed class LoginRewardDataRepository : RecordRepository<LoginRewardData>
{
    protected override bool AppendsWhenLoaded => true;

    protected override void ReadRecords(JsonNode? jsonNode) =>
        dataCollection.AddRange(jsonNode.RecordTexts().Select(LoginRewardData.CreateFromJSON));
}
