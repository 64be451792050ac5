using Quillora.Client.Tutorial;

namespace Quillora.Client.Data;

/// <summary>The tutorial progress, one number per feature: the bits of the dialogues shown, or a stage.</summary>
public sealed class QuilloraTutorialData : TutorialData
{
    public int city;
    public int battle;
    public int stable;
    public int inventory;
    public int academy;
    public int shop;
    public int map;
    public int hatchery;
    public int skilltree;
    public int teamselect;
    public int prebattle;
    public int guidedTutorial;

    public static QuilloraTutorialData CreateQLRTutorialDataFromJSON(string json) => JsonMapper.Parse<QuilloraTutorialData>(json);

    public void SaveTutorialToPreferences() => Prefs.TutorialJson = JsonMapper.Write(this).Write();
}
