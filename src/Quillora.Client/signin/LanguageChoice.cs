namespace Quillora.Client.SignIn;

/// <summary>The language that the preferences name.</summary>
internal static class LanguageChoice
{
    /// <summary>Finds its record and stores its key. One without a record gives way to the default, or else to the first.</summary>
    public static LanguageData? Resolve(string? whenNoneIsStored)
    {
        var languages = Hub.languageDataRepository;
        var language = languages.FindDataWithStringKey(Prefs.Language ?? whenNoneIsStored)
            ?? languages.FindDataWithStringKey(GameController.DefaultLanguage)
            ?? languages.DataSet.FirstOrDefault();
        Prefs.Language = language?.languageName;
        return language;
    }
}
