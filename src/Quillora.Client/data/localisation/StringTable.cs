namespace Quillora.Client.Data;

/// <summary>The texts of one language, by string id.</summary>
public sealed class StringTable(JsonNode? table)
{
    private readonly Dictionary<string, string?> texts =
        (table as JsonObject ?? []).ToDictionary(member => member.Key, member => member.Value.AsText());

    /// <summary>The text as it stands, or null when the table lacks the id.</summary>
    public string? this[string? id]
    {
        get
        {
            if (string.IsNullOrEmpty(id))
            {
                return null;
            }

            if (!texts.TryGetValue(id, out var text))
            {
                Log.Warning($"Missing string {id}");
            }

            return text;
        }
    }

    /// <summary>Asks for an id that may rightly be absent, without the warning.</summary>
    public bool Contains(string id) => texts.ContainsKey(id);
}
