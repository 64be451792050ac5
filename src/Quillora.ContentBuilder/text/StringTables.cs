/*
 * Loads the texts of every language, reports where they disagree with the built-in language, and
 * packs one table per language. The constructor merges all the files before it compares anything,
 * because each check reads two tables. Faults go to problems and do not stop the load, so one run
 * reports them all. AddTo and Has then work on the finished tables.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quillora.ContentBuilder;

/// <summary>Each language's texts, merged from its feature files and held against the built-in language.</summary>
internal sealed partial class StringTables
{
    public const string BuiltInLanguage = "english_us";

    private readonly Dictionary<string, SortedDictionary<string, Entry>> tables = [];
    private readonly Problems problems;

    public StringTables(Sources sources, Problems problems)
    {
        // Must be set before Merge runs, which reports to it.
        this.problems = problems;
        // Union adds the built-in language even if it has no folder, so that looking up its table
        // cannot fail, and does not list it twice.
        Languages = [.. sources.Folders("strings").Select(folder => Path.GetFileName(folder)).Union([BuiltInLanguage])];
        foreach (var language in Languages)
        {
            tables[language] = Merge(sources, language);
        }

        foreach (var language in Languages.Except([BuiltInLanguage]))
        {
            // Checked in both directions: a text may be untranslated, or left over in a
            // translation after the built-in one is gone.
            CheckNoneMissing(from: language, presentIn: BuiltInLanguage);
            CheckNoneMissing(from: BuiltInLanguage, presentIn: language);
            CheckPlaceholders(language);
        }
    }

    public IReadOnlyList<string> Languages { get; }

    public bool Has(string id) => tables[BuiltInLanguage].ContainsKey(id);

    public void AddTo(ContentSet content)
    {
        foreach (var (language, table) in tables)
        {
            var texts = new JsonObject(table.Select(row => KeyValuePair.Create(row.Key, (JsonNode?)row.Value.Text)));
            var asset = Asset.FromJson($"assets/strings/{language}_strings.json", texts);
            content.Add(BundleNames.Language, asset, $"strings/{language}");
            if (language == BuiltInLanguage)
            {
                content.Add(BundleNames.BuiltIn, asset, $"strings/{language}");
            }
        }
    }

    /// <summary>
    /// Reduces a text to its distinct placeholder numbers, sorted, so that order, repeats and
    /// formats do not count: "{1} of {0:N0}, {1}" gives "{0} {1}".
    /// </summary>
    private static string PlaceholdersOf(string text) => string.Join(
        " ",
        Placeholder().Matches(text).Select(match => $"{{{match.Groups[1].Value}}}").Distinct().Order(StringComparer.Ordinal));

    [GeneratedRegex(@"\{(\d+)[^{}]*\}")]
    private static partial Regex Placeholder();

    private SortedDictionary<string, Entry> Merge(Sources sources, string language)
    {
        // Ordinal order makes the packed table independent of which file a text came from and of
        // the machine's culture.
        var table = new SortedDictionary<string, Entry>(StringComparer.Ordinal);
        foreach (var file in sources.Files($"strings/{language}", "*.json"))
        {
            var json = sources.ReadJson(file);
            if (json is not (null or JsonObject))
            {
                problems.Add(file, "A string file must hold an object of texts by id.");
            }

            // Anything but an object counts as empty here, so its file adds no texts.
            foreach (var (id, text) in json as JsonObject ?? [])
            {
                // A JSON null arrives as a null node and is reported as well.
                if (text?.GetValueKind() != JsonValueKind.String)
                {
                    problems.Add(file, $"\"{id}\" is not a text.");
                }
                else if (!table.TryAdd(id, new Entry(text.GetValue<string>(), file)))
                {
                    // The first definition stays in force, and the message names its file.
                    problems.Add(file, $"\"{id}\" is already defined in {table[id].File}.");
                }
            }
        }

        return table;
    }

    private void CheckNoneMissing(string from, string presentIn)
    {
        foreach (var (id, entry) in tables[presentIn].Where(row => !tables[from].ContainsKey(row.Key)))
        {
            // Reported on the file that has the text, since the other language has no file to
            // point to.
            problems.Add(entry.File, $"\"{id}\" is missing from {from}.");
        }
    }

    private void CheckPlaceholders(string language)
    {
        // Ids unknown to the built-in language are skipped, as CheckNoneMissing has already
        // reported them.
        foreach (var (id, entry) in tables[language].Where(row => Has(row.Key)))
        {
            var (found, expected) = (PlaceholdersOf(entry.Text), PlaceholdersOf(tables[BuiltInLanguage][id].Text));
            if (found != expected)
            {
                problems.Add(entry.File, $"\"{id}\" has the placeholders [{found}], but [{expected}] in {BuiltInLanguage}.");
            }
        }
    }

    private sealed record Entry(string Text, string File);
}
