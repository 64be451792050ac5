namespace Quillora.Tests.LocalServer;

/// <summary>Strict reads of a reply by dotted path: a missing member, or text in place of a number, fails the test.</summary>
internal static class ReplyReading
{
    public static JsonNode At(this JsonNode node, string path) => path.Split('.').Aggregate(node, (parent, name) =>
        (parent is JsonArray ? parent[int.Parse(name)] : parent[name]) ?? throw new KeyNotFoundException($"No {path} in {node}"));

    public static long Number(this JsonNode node, string path) => node.At(path).GetValue<long>();

    public static string Text(this JsonNode node, string path) => node.At(path).GetValue<string>();

    public static JsonNode[] Rows(this JsonNode node, string path) => [.. node.At(path).AsArray().OfType<JsonNode>()];

    public static JsonNode With(this JsonNode[] rows, string member, object text) =>
        Assert.Single(rows, row => row.Text(member) == $"{text}");
}
