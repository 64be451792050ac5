namespace Quillora.ContentBuilder;

/// <summary>A master table or a file of the server's data, read for the names that it holds. An absent file holds none.</summary>
internal sealed class DataFile
{
    private readonly Problems problems;

    public DataFile(string file, Sources sources, Problems problems)
    {
        this.problems = problems;
        File = file;
        Rows = sources.Has(file) ? [.. Flatten(sources.ReadJson(file))] : [];
    }

    public string File { get; }

    /// <summary>The elements of a table, or the one object of any other file.</summary>
    public IReadOnlyList<JsonNode> Rows { get; }

    /// <summary>What lies at a path of member names, such as "levels.enemies.monsterId"; lists are walked whole.</summary>
    public IEnumerable<JsonNode> Nodes(string path) =>
        path.Split('.').Aggregate(Rows.AsEnumerable(), (nodes, member) => nodes.SelectMany(node => Flatten(node.Member(member))));

    public IEnumerable<string> Values(string path) => Nodes(path).Select(Json.AsText).OfType<string>();

    public IEnumerable<KeyValuePair<string, JsonNode?>> Members(string path) =>
        Nodes(path).OfType<JsonObject>().SelectMany(members => members);

    /// <summary>The rows' ids, as something to refer to.</summary>
    public Referent Ids(string description) => Referent.OneOf(description, Values("id"));

    /// <summary>Reports every value at the path that does not name such a thing.</summary>
    public DataFile Refers(string path, Referent referent) => Refers(path, Values(path), referent);

    /// <summary>Reports every one of the names that is no such thing; <paramref name="label"/> says where they come from.</summary>
    public DataFile Refers(string label, IEnumerable<string?> names, Referent referent)
    {
        // An empty text, or 0 in place of an id, says that there is nothing to refer to.
        foreach (var name in names.OfType<string>().Where(name => name is not ("" or "0") && !referent.Exists(name)))
        {
            problems.Add(File, $"{label}: there is no {referent.Description} \"{name}\".");
        }

        return this;
    }

    private static IEnumerable<JsonNode> Flatten(JsonNode? node) => node switch
    {
        JsonArray list => list.Items(),
        null => [],
        _ => [node],
    };
}
