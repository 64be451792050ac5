namespace Quillora.Client.City;

/// <summary>The login campaigns, which the server sends as the members of an object.</summary>
public sealed class LoginCampaignDataRepository : RecordRepository<LoginCampaignData>
{
    protected override bool AppendsWhenLoaded => true;

    protected override void ReadRecords(JsonNode? jsonNode) =>
        dataCollection.AddRange(jsonNode.RecordTexts().Select(LoginCampaignData.CreateFromJSON));
}
