using Quillora.Client;

namespace Quillora.Desktop;

/// <summary>The local stand-ins for the outside services. Nothing that they are given leaves the machine.</summary>
internal static class StandIns
{
    public static OutsideServices Create(string dataFolder) => new()
    {
        Analytics = new AnalyticsFile(Path.Combine(dataFolder, "analytics.jsonl")),
    };
}
