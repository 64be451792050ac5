/*
 * Keeps a temporary root with source, output and cache folders for the content build tests. The
 * constructor writes the smallest content the tests start from; a test then changes it with Write
 * and Delete, calls Build, and reads the result through Open and Versions, which need a successful
 * build first. Dispose removes the whole root.
 */
using Quillora.ContentBuilder;

namespace Quillora.Tests.ContentBuilder;

/// <summary>A small, sound content folder in a temporary place, for a test to change and build.</summary>
public sealed class ContentFolder : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("quillora-content-").FullName;

    public ContentFolder()
    {
        // Both languages hold the same keys, and "price" the same placeholders in another order,
        // which the build accepts.
        Write("strings/english_us/items.json", """{"item_gold": "Gold", "price": "{0} of {1}"}""");
        Write("strings/spanish/items.json", """{"item_gold": "Oro", "price": "De {1}, {0}"}""");
        Write("masterdata/itemdata.json", """[{"id": "item_gold"}]""");
        Write("art/items/item_gold.svg", Picture());
        Write("art/builtin/kit/panel.svg", Picture());
    }

    public string Output => Path.Combine(root, "output");

    public string Cache => Path.Combine(root, "cache");

    /// <summary>
    /// By default the rectangle covers only a quarter of the 16-unit square, so the picture has
    /// transparent parts.
    /// </summary>
    public static string Picture(string body = """<rect width="8" height="8"/>""", int side = 16, string attributes = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{side}" height="{side}" {attributes}>{body}</svg>""";

    public void Write(string file, string text)
    {
        var path = Path.Combine(root, "source", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Delete(string file) => File.Delete(Path.Combine(root, "source", file));

    public BuildResult Build() => ContentBuild.Run(Path.Combine(root, "source"), Output, Cache);

    public Bundle Open(string file) => Bundle.TryOpen(file, File.ReadAllBytes(Path.Combine(Output, file)))!;

    /// <summary>
    /// Maps each bundle's name to its version; ToDictionary would throw on a name listed twice.
    /// </summary>
    public Dictionary<string, int> Versions() => Json.Parse(File.ReadAllText(Path.Combine(Output, "bundles", "versions.json")))
        .Items()
        .ToDictionary(entry => entry.Text("name")!, entry => entry.Int("version"));

    public void Dispose() => Directory.Delete(root, recursive: true);
}
