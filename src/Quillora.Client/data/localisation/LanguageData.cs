using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Quillora.Client.Data;

/// <summary>A language that the player can choose.</summary>
public sealed partial class LanguageData : IBaseDataItem
{
    public const string SearchUniqueKeyTemplate = "{0}";
    public const string SortComparerTemplate = "{0}";

    /// <summary>The string id of the language's name. It is what the preferences store.</summary>
    public string languageName = "";

    /// <summary>The string table's asset: the language's code followed by "_strings".</summary>
    public string filename = "";
    [JsonIgnore] public string languageNameText = "";
    [JsonIgnore] public string? languageCode;

    public static LanguageData CreateFromJSON(string json)
    {
        var language = JsonMapper.Parse<LanguageData>(json);
        language.languageNameText = RecordText.Resolve(language.languageName);
        var match = TableName().Match(language.filename);
        language.languageCode = match.Success ? match.Groups["language_code"].Value : null;
        return language;
    }

    public static IComparer<LanguageData> GetComparerSort() =>
        new SortComparer<LanguageData>(language => RecordText.Format(SortComparerTemplate, language.languageName));

    public string GetUniqueKey() => RecordText.Format(SearchUniqueKeyTemplate, languageName);

    [GeneratedRegex("^(?<language_code>[a-z_]*)_strings")]
    private static partial Regex TableName();
}
