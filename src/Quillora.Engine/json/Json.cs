using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillora.Engine;

/// <summary>Lenient reads of a JSON tree: what is absent or of another kind reads as 0, null or nothing, never as an error.</summary>
public static class Json
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };
    private static readonly JsonSerializerOptions Plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The tree of a text, or null when the text is not JSON.</summary>
    public static JsonNode? Parse(string? text)
    {
        try
        {
            var tree = string.IsNullOrWhiteSpace(text) ? null : JsonNode.Parse(text.TrimStart('\uFEFF'), documentOptions: Strict);

            // Escapes are decoded only when a text is read, so half a surrogate pair would throw at whoever reads it.
            if (tree is not null && text!.Contains(@"\ud", StringComparison.OrdinalIgnoreCase))
            {
                tree.Write();
            }

            return tree;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Compact JSON text that leaves letters of every script as they are.</summary>
    public static string Write(this JsonNode node) => node.ToJsonString(Plain);

    public static JsonNode? Member(this JsonNode? node, string name) => (node as JsonObject)?[name];

    /// <summary>Whether the member is present and not null.</summary>
    public static bool Has(this JsonNode? node, string name) => node.Member(name) is not null;

    /// <summary>The elements of an array or the member values of an object, in order.</summary>
    public static IEnumerable<JsonNode> Items(this JsonNode? node) => node switch
    {
        JsonArray array => array.OfType<JsonNode>(),
        JsonObject members => members.Select(member => member.Value).OfType<JsonNode>(),
        _ => [],
    };

    /// <summary>A text as it is; a number or a truth value as its JSON text.</summary>
    public static string? AsText(this JsonNode? node) => node switch
    {
        JsonValue value when value.TryGetValue(out string? text) => text,
        JsonValue value => value.ToJsonString(),
        _ => null,
    };

    /// <summary>A number, or a text that holds one.</summary>
    public static double AsDouble(this JsonNode? node) =>
        double.TryParse(node.AsText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : 0;

    public static float AsFloat(this JsonNode? node) => (float)node.AsDouble();

    /// <summary>A fraction is cut toward zero.</summary>
    public static long AsLong(this JsonNode? node) =>
        long.TryParse(node.AsText(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : (long)node.AsDouble();

    public static int AsInt(this JsonNode? node) => int.CreateSaturating(node.AsLong());

    public static bool AsBool(this JsonNode? node) => node.AsText() == "true" || node.AsDouble() != 0;

    public static IEnumerable<JsonNode> Items(this JsonNode? node, string name) => node.Member(name).Items();

    public static string? Text(this JsonNode? node, string name) => node.Member(name).AsText();

    public static int Int(this JsonNode? node, string name) => node.Member(name).AsInt();

    public static float Float(this JsonNode? node, string name) => node.Member(name).AsFloat();

    public static bool Bool(this JsonNode? node, string name) => node.Member(name).AsBool();
}
