using Quillora.Client.City;
using Quillora.Client.Tutorial;

namespace Quillora.Client.Frame;

// Deciding which story or tutorial dialogue a screen plays.
public sealed partial class GameController
{
    /// <summary>The keys that a scene command sets, in the order of its texts. The story form lacks the first.</summary>
    private static readonly string[] StateKeys =
    [
        KeyDialogueID, KeyDialogueSequence, KeyScene, KeyType,
        KeyArea, KeyLevel, KeyDifficulty, KeyStartOrEnd, KeyTab, KeyStage, KeyMissionID,
    ];

    public required DialoguePopupPanel dialoguePopupPanelScript;
    public required TutorialManager TutorialManagerScript;

    /// <summary>Where the game is, as a dialogue query. The id and the sequence are absent until a trigger has set them.</summary>
    public readonly Dictionary<string, string?> internalState = StateKeys[2..].ToDictionary(key => key, string? (_) => null);

    private OnPostCloseDelegate? dialoguePopupCloseCallback;

    /// <summary>The usual tutorial trigger: a scene's dialogue, from its first speech.</summary>
    public void TriggerTutorial(string dialogueId, string scene, OnPostCloseDelegate? closeCallback = null) =>
        OnUpdateTutorialStateChange(StateCommandScene, closeCallback, dialogueId, "1", scene);

    /// <summary>Updates the state and shows what fits it. The callback does not run for a tutorial step that is already done.</summary>
    public void OnUpdateTutorialStateChange(int stateCommand, OnPostCloseDelegate? closeCallback, params string[] args)
    {
        if (stateCommand == StateCommandScene)
        {
            internalState[KeyDialogueID] = args.FirstOrDefault("");
        }

        OnUpdateStateChange(stateCommand, closeCallback, [.. args.Skip(1)]);
    }

    /// <summary>The same without a dialogue id. The callback does not run when no story is found.</summary>
    public void OnUpdateStateChange(int stateCommand, OnPostCloseDelegate? closeCallback, params string[] args)
    {
        dialoguePopupCloseCallback = closeCallback;
        ApplyCommand(internalState, stateCommand, args);
        CheckAndShowDialoguePanel();
    }

    /// <summary>Whether the scene has a story, seen or not, or its first tutorial dialogue is still due.</summary>
    public bool IsDialogueDataAvailable(string scene)
    {
        var query = StoryQuery(StateCommandScene, ["1", scene]);
        query[KeyDialogueID] = "1";
        return dialogueDataRepository.Find(query) is not null
            || (FindDialogueDataForTutorial(query) is { } tutorial && IsDue(tutorial));
    }

    /// <summary>Whether a story fits these values and still lies ahead of the player.</summary>
    public bool IsDialogueDataAvailableWithParams(int stateCommand, params string[] args) =>
        dialogueDataRepository.Find(StoryQuery(stateCommand, args)) is { } story
        && TutorialManagerScript.CompareStoryBitWise(story.location);

    public void CheckAndShowDialoguePanel()
    {
        var type = internalState[KeyType];
        if (type == ValueTypeTutorial)
        {
            CheckAndShowDialoguePanelForTutorial();
        }
        else if (type != ValueTypeEvent)
        {
            internalState[KeyType] = ValueTypeStory;
            if (dialogueDataRepository.Find(internalState) is { } story)
            {
                CheckAndShowDialoguePanelForStory(story);
            }
            else if (type != ValueTypeStory)
            {
                CheckAndShowDialoguePanelForTutorial();
            }
        }
    }

    public void CheckAndShowDialoguePanelForStory(DialogueData dialogueData) =>
        ShowDialogue(dialogueData, dialoguePopupCloseCallback, isTutorial: false);

    public void CheckAndShowDialoguePanelForTutorial()
    {
        if (FindDialogueDataForTutorial(internalState) is not { } tutorial)
        {
            OnCompleteTutorialCallback();
        }
        else if (IsDue(tutorial))
        {
            ShowDialogue(tutorial, OnCompleteTutorialCallback, isTutorial: true);
        }
    }

    public void OnCompleteTutorialCallback() => dialoguePopupCloseCallback?.Invoke();

    /// <summary>Looks a tutorial dialogue up by the query's id, or else by the scene's stage. It changes the query.</summary>
    public DialogueData? FindDialogueDataForTutorial(Dictionary<string, string?> fields)
    {
        if (!Prefs.Tutorial || GameManager.player?.tutorial is not QuilloraTutorialData progress)
        {
            return null;
        }

        var hasId = fields.ContainsKey(KeyDialogueID);
        if (!hasId)
        {
            fields[KeyStage] = RecordText.Decimal(StageOf(progress, fields.GetValueOrDefault(KeyScene)));
        }

        var dialogue = hasId ? dialogueDataRepository.FindViaID(fields) : dialogueDataRepository.Find(fields);
        fields[KeyType] = ValueTypeTutorial;
        return dialogue;
    }

    private static Dictionary<string, string?> StoryQuery(int stateCommand, string[] args)
    {
        Dictionary<string, string?> query = [];
        ApplyCommand(query, stateCommand, args);
        query[KeyType] = ValueTypeStory;
        return query;
    }

    // Texts left out at the end count as empty.
    private static void ApplyCommand(Dictionary<string, string?> state, int stateCommand, string[] args)
    {
        string[] keys = stateCommand switch
        {
            StateCommandScene => StateKeys[1..],
            StateCommandArea => [KeyArea],
            StateCommandLevel => [KeyLevel],
            StateCommandDifficulty => [KeyDifficulty],
            StateCommandStartOrEnd => [KeyStartOrEnd],
            StateCommandTab => [KeyTab],
            StateCommandStage => [KeyStage],
            _ => [],
        };
        foreach (var (index, key) in keys.Index())
        {
            state[key] = args.ElementAtOrDefault(index) ?? "";
        }
    }

    private static int StageOf(QuilloraTutorialData progress, string? scene) => scene switch
    {
        SceneList.MAP => progress.map,
        SceneList.CITY => progress.city,
        SceneList.BATTLE => progress.battle,
        SceneList.SETTINGS => progress.settings,
        SceneList.LOGIN => progress.login,
        SceneList.SHOP => progress.shop,
        SceneList.ACADEMY => progress.academy,
        SceneList.INVENTORY => progress.stable,
        SceneList.HATCHERY => progress.hatchery,
        SceneList.ITEMINVENTORY => progress.inventory,
        SceneList.TUTORIALPREBATTLE => progress.guidedTutorial,
        _ => 0,
    };

    private bool IsDue(DialogueData tutorial) => TutorialManagerScript.CompareBitWise(RecordText.ToInt(tutorial.dialogueId));

    private void ShowDialogue(DialogueData dialogue, OnPostCloseDelegate? closeCallback, bool isTutorial)
    {
        Open(isTutorial ? POPUP.TUTORIAL : POPUP.DIALOGUE, dialoguePopupPanel);
        dialoguePopupPanelScript.ShowPanel(dialogue, closeCallback, isTutorial);
    }
}
