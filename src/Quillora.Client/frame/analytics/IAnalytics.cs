namespace Quillora.Client.Frame;

/// <summary>The analytics service. An event that it cannot deliver is its own concern.</summary>
public interface IAnalytics
{
    void LogEvent(string name, IReadOnlyDictionary<string, object> parameters);
}
