using System.Text.Json;

namespace Quillora.ContentBuilder;

/// <summary>The content folder. Files are named relative to it, with forward slashes.</summary>
internal sealed class Sources(string root, Problems problems)
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>The matching files in a folder and below it, in a fixed order; none when there is no such folder.</summary>
    public List<string> Files(string folder, string pattern) =>
        List(folder, path => Directory.GetFiles(path, pattern, SearchOption.AllDirectories));

    public List<string> Folders(string folder) => List(folder, Directory.GetDirectories);

    public bool Has(string file) => File.Exists(Path.Combine(root, file));

    public byte[] Read(string file) => File.ReadAllBytes(Path.Combine(root, file));

    /// <summary>The file's tree, or null after reporting why it has none.</summary>
    public JsonNode? ReadJson(string file)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(Path.Combine(root, file)), documentOptions: Strict);
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            problems.Add(file, exception.Message);
            return null;
        }
    }

    private List<string> List(string folder, Func<string, string[]> find)
    {
        var path = Path.Combine(root, folder);
        var found = Directory.Exists(path) ? find(path) : [];
        return [.. found.Select(entry => Path.GetRelativePath(root, entry).Replace('\\', '/')).Order(StringComparer.Ordinal)];
    }
}
