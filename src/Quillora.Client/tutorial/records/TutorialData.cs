namespace Quillora.Client.Tutorial;

/// <summary>The base of the tutorial progress record.</summary>
public class TutorialData : IBaseDataItem
{
    public int start;
    public int login;
    public int settings;

    public string GetUniqueKey() => throw new NotSupportedException("The tutorial record belongs to the player and has no key.");
}
