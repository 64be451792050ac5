namespace Quillora.Client.City;

/// <summary>Where and when a speech applies. Texts that do not apply are empty.</summary>
public sealed class DialogueLocationData
{
    public string area = "";
    public int level;
    public int difficulty;

    /// <summary>"start" before a battle, "end" after it.</summary>
    public string startOrEnd = "";

    /// <summary>A tutorial overlay of the scene, shown before the text.</summary>
    public string tab = "";
    public int stage;
    public string missionId = "";
    public string highlightImage = "";
}
