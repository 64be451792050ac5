using System.Text.Json.Serialization;

namespace Quillora.Client.City;

/// <summary>One speech of a story or tutorial dialogue.</summary>
public sealed class DialogueData : IBaseDataItem
{
    /// <summary>Shared by all speeches of a dialogue. For a tutorial it is the bit that records it as shown.</summary>
    public string dialogueId = "";

    /// <summary>The speaker; empty when no character is shown.</summary>
    public string characterId = "";

    /// <summary>Only the first entry counts. An empty list hides the character; without a list it stays as it was.</summary>
    public List<DialogueActionData>? action;

    public string backgroundImage = "";
    public string dialogueStringId = "";

    /// <summary>The position in the dialogue, from 1.</summary>
    public int dialogueSequence;
    public string scene = "";
    public string type = "";
    public DialogueLocationData location = new();

    /// <summary>Empty when the string table lacks the text.</summary>
    [JsonIgnore] public string dialogueText = "";

    public static DialogueData CreateFromJSON(string json)
    {
        var dialogue = JsonMapper.Parse<DialogueData>(json);
        dialogue.dialogueText = RecordText.Resolve(dialogue.dialogueStringId);
        return dialogue;
    }

    public static IComparer<DialogueData> GetComparerSort() => new SortComparer<DialogueData>(dialogue => dialogue.dialogueId);

    public string GetUniqueKey() => RecordText.Format("{0}_{1}_{2}_{3}", dialogueId, dialogueSequence, scene, type);
}
