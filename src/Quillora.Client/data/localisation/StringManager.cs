using System.Globalization;

namespace Quillora.Client.Data;

/// <summary>Holds the string table and the fonts: the built-in ones at first, then those of the player's language.</summary>
public sealed class StringManager : Singleton<StringManager>
{
    /// <summary>The JSON text of the table to parse next.</summary>
    public string? asset;

    /// <summary>The fonts that ship with the application.</summary>
    public IReadOnlyList<Font> fonts = [];

    private readonly Dictionary<string, Font> fontContainer = [];
    private StringTable resourceStrings = new(null);
    private LanguageData? languageData;

    public StringTable Strings => resourceStrings;
    public IReadOnlyDictionary<string, Font> Fonts => fontContainer;

    /// <summary>Null until a language has been loaded.</summary>
    public string? GetLanguageCode() => languageData?.languageCode;

    /// <summary>The text of an id with its placeholders filled; the id itself when the table lacks it.</summary>
    public string GetString(string id, params object?[] arguments)
    {
        if (Strings[id] is not { } format)
        {
            return id;
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, arguments);
        }
        catch (FormatException)
        {
            Log.Warning($"Missing argument or stray brace in the string {id}");
            return format;
        }
    }

    /// <summary>Replaces the table by <see cref="asset"/> and goes back to the built-in fonts.</summary>
    public void Initialize()
    {
        resourceStrings = new StringTable(Json.Parse(asset));
        asset = null;
        fontContainer.Clear();
        foreach (var font in fonts)
        {
            Use(font);
        }
    }

    /// <summary>Switches to a language: first its table, then its fonts. If either fails, only the failure action runs.</summary>
    public void LoadData(
        string stringAssetBundleName,
        string fontAssetBundleName,
        LanguageData languageData,
        Action? nextTask,
        IEnumerable<string> fontNames,
        Action? onFailure = null)
    {
        onFailure ??= () => { };
        var fontNameList = fontNames.Select(template => template.Replace("{0}", languageData.languageCode)).ToList();
        this.UseBundle(stringAssetBundleName, LoadResourceStringData, onFailure: onFailure);

        void LoadResourceStringData(Bundle bundle)
        {
            asset = bundle.LoadText(languageData.filename);
            if (asset is null)
            {
                onFailure();
                return;
            }

            this.languageData = languageData;
            Initialize();
            this.UseBundle(fontAssetBundleName, fontBundle => LoadResourceFontData(fontBundle, fontNameList), nextTask, onFailure);
        }
    }

    /// <summary>Switches to a language, with the game's own bundles and font names.</summary>
    public void LoadLanguage(LanguageData language, Action? nextTask, Action? onFailure) => LoadData(
        GameController.AssetBundleNameLanguage,
        GameController.AssetBundleNameFont,
        language,
        nextTask,
        [GameController.FontNameHeader, GameController.FontNameContent],
        onFailure);

    protected override void OnWake()
    {
        Initialize();
        Node.IsPersistent = true;
    }

    private void LoadResourceFontData(Bundle bundle, List<string> fontNameList)
    {
        foreach (var name in fontNameList)
        {
            if ((fontContainer.GetValueOrDefault(name) ?? bundle.LoadFont(name)) is { } font)
            {
                Use(font);
            }
        }
    }

    private void Use(Font font)
    {
        fontContainer[font.Name] = font;
        Engine.Fonts.Set(font.Name, font);
        switch (GameController.GetFontNameOnly(font.Name))
        {
            case "header_font":
                Engine.Fonts.Set(Theme.HeaderFont, font);
                break;
            case "content_font":
                Engine.Fonts.Set(Theme.ContentFont, font);
                break;
        }
    }
}
