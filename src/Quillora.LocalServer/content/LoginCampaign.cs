namespace Quillora.LocalServer;

/// <summary>The gifts of the login calendar, one for each day of play. After the last it starts over.</summary>
public sealed record LoginCampaign(string Id, ItemAmount[] Days);
