using System.Globalization;

namespace Quillora.Client.City;

/// <summary>All speeches, and the queries that find the one for the state that the game is in.</summary>
public sealed class DialogueDataRepository(
    Repository.CreateFromJSONDelegate<DialogueData> createFromJSONDelegate, IComparer<DialogueData> comparerSort)
    : MasterDataRepository<DialogueData>(createFromJSONDelegate, comparerSort, GameController.MasterRepositoryDialogueData)
{
    public const string QueryKeyDialogueID = GameController.KeyDialogueID;
    public const string QueryKeyDialogueSequence = GameController.KeyDialogueSequence;
    public const string QueryKeyScene = GameController.KeyScene;
    public const string QueryKeyType = GameController.KeyType;
    public const string QueryKeyArea = GameController.KeyArea;
    public const string QueryKeyLevel = GameController.KeyLevel;
    public const string QueryKeyDifficulty = GameController.KeyDifficulty;
    public const string QueryKeyStartOrEnd = GameController.KeyStartOrEnd;
    public const string QueryKeyTab = GameController.KeyTab;
    public const string QueryKeyStage = GameController.KeyStage;
    public const string QueryKeyMissionID = GameController.KeyMissionID;
    public const string QueryValueTypeStory = GameController.ValueTypeStory;
    public const string QueryValueTypeTutorial = GameController.ValueTypeTutorial;
    public const string QueryValueTypeEvent = GameController.ValueTypeEvent;

    /// <summary>The speech with the query's sequence, scene and type. The query's other keys filter unless they are empty.</summary>
    public DialogueData? Find(IReadOnlyDictionary<string, string?> query)
    {
        var type = query.GetValueOrDefault(QueryKeyType);
        return FindBest(query, query.GetValueOrDefault(QueryKeyScene), speech => speech.type == type);
    }

    /// <summary>The same for the query's dialogue id, whatever the type.</summary>
    public DialogueData? FindViaID(IReadOnlyDictionary<string, string?> query)
    {
        var dialogueId = query.GetValueOrDefault(QueryKeyDialogueID);
        var scene = query.GetValueOrDefault(QueryKeyScene);

        // The tutorial records spell this scene's name differently.
        return FindBest(query, scene == "PreBattle" ? "Prebattle" : scene, speech => speech.dialogueId == dialogueId);
    }

    /// <summary>The first later speech of the same dialogue, in file order.</summary>
    public DialogueData? FindNextSequenceDialogueData(DialogueData current) =>
        dataCollection.Find(speech => speech.dialogueId == current.dialogueId
            && speech.scene == current.scene
            && speech.dialogueSequence > Math.Max(0, current.dialogueSequence));

    private static bool IsNumber(string? text, int number) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var value) && value == number;

    private static bool IsAt(DialogueLocationData location, IReadOnlyDictionary<string, string?> query)
    {
        return TextMatches(QueryKeyArea, location.area)
            && NumberMatches(QueryKeyLevel, location.level)
            && NumberMatches(QueryKeyDifficulty, location.difficulty)
            && TextMatches(QueryKeyStartOrEnd, location.startOrEnd)
            && TextMatches(QueryKeyTab, location.tab)
            && NumberMatches(QueryKeyStage, location.stage)
            && TextMatches(QueryKeyMissionID, location.missionId);

        bool IsOff(string key) => string.IsNullOrEmpty(query.GetValueOrDefault(key));
        bool TextMatches(string key, string text) => IsOff(key) || query[key] == text;
        bool NumberMatches(string key, int number) => IsOff(key) || IsNumber(query[key], number);
    }

    // The lowest stage wins, and among equal stages the speech that comes first in the file.
    private DialogueData? FindBest(IReadOnlyDictionary<string, string?> query, string? scene, Func<DialogueData, bool> isWanted)
    {
        var sequence = query.GetValueOrDefault(QueryKeyDialogueSequence);
        return dataCollection
            .Where(speech => speech.scene == scene && IsNumber(sequence, speech.dialogueSequence))
            .Where(speech => isWanted(speech) && IsAt(speech.location, query))
            .MinBy(speech => speech.location.stage);
    }
}
