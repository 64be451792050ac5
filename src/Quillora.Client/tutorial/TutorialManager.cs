using Quillora.Client.City;

namespace Quillora.Client.Tutorial;

/// <summary>Knows which tutorial dialogues the player has seen, and shows a scene's overlays in the middle of one.</summary>
public sealed class TutorialManager : Component
{
    private const float FadeSeconds = 0.25f;

    /// <summary>The signed-in player's own record, once the city has loaded it.</summary>
    public QuilloraTutorialData? tutorialData;
    public int currentTutorialBitVal;

    /// <summary>The guided run starts at the hatchery.</summary>
    public bool isAtHatchery;
    public bool isGuidedTutorial;

    private IReadOnlyDictionary<string, Node>? tutorialScreens;

    /// <summary>The branch that fades when the overlay is dismissed.</summary>
    private Node? canvasGroup;

    public void Initialize()
    {
        tutorialData = GameManager.player?.tutorial as QuilloraTutorialData;
        this.Hide();
    }

    /// <summary>Names the open scene's overlays, in place of any earlier ones.</summary>
    public void RegisterPanel(IReadOnlyDictionary<string, Node> overlays) => tutorialScreens = overlays;

    /// <summary>The same, each under its node's name.</summary>
    public void RegisterPanel(IEnumerable<Node> overlays) => RegisterPanel(overlays.ToDictionary(overlay => overlay.Name));

    public void ClearPanels()
    {
        tutorialScreens = null;
        canvasGroup = null;
        this.Hide();
    }

    /// <summary>Whether a dialogue is still to be shown in the open scene. Only the highest bit of its id counts.</summary>
    public bool CompareBitWise(int id)
    {
        var highestBit = BitOperations.Log2((uint)id);
        return SeenInOpenScene() is { } seen && (((seen ^ id) >> highestBit) & 1) == 1;
    }

    /// <summary>Records a dialogue in memory and gives the scene's new bits; 0 in a scene that records none.</summary>
    public int AddBitWiseToTutorial(int id) => tutorialData is not { } progress ? 0 : GameManager.ActiveScene switch
    {
        SceneList.INVENTORY => progress.stable |= id,
        SceneList.ITEMINVENTORY => progress.inventory |= id,
        SceneList.ACADEMY => progress.academy |= id,
        SceneList.HATCHERY => progress.hatchery |= id,
        SceneList.CITY or SceneList.RANCH => progress.city |= id,
        SceneList.SKILLTREE => progress.skilltree |= id,
        SceneList.TEAMSELECTION => progress.teamselect |= id,
        _ => 0,
    };

    /// <summary>Whether the player has not yet gone past a story's place on the map.</summary>
    public bool CompareStoryBitWise(DialogueLocationData location)
    {
        if (Hub.playerMapDataRepository.FindDataWithStringKey(location.area) is not { } progress)
        {
            Log.Info("Map data not available");
            return true;
        }

        return progress.level <= location.level && progress.difficulty <= location.difficulty;
    }

    public void AddValueToStory(int value) => tutorialData?.map = value + 1;

    /// <summary>Shows an overlay in place of the dialogue until it is clicked. False when the scene has none of that name.</summary>
    public bool DisplayTutorialPanel(string name)
    {
        if (tutorialScreens?.GetValueOrDefault(name) is not { } overlay)
        {
            return false;
        }

        Hub.dialoguePopupPanel.Hide();
        this.Show();
        canvasGroup = overlay.AtDepth(Depth.TutorialOverlay).Show();
        canvasGroup.Alpha = 1;
        if (overlay.Get<Button>() is not { } button)
        {
            ClosePopUp(name);
            return true;
        }

        button.Interactable = true;
        button.Listen(() =>
        {
            button.Interactable = false;
            ClosePopUp(name);
        });
        return true;
    }

    public void DisplayTutorialPanel(int index)
    {
        if (CompareBitWise(index))
        {
            this.Show();
            canvasGroup?.Alpha = 1;
            currentTutorialBitVal = index;
        }
    }

    public void UpdateTutorialStage(int stage)
    {
        if (stage == 1 && SceneController.Current is CityManager city)
        {
            city.GoToGuidedPrebattle();
        }
    }

    /// <summary>Fades the overlay out and gives the dialogue back.</summary>
    public void ClosePopUp(string name)
    {
        if (canvasGroup is not null)
        {
            Tween.Alpha(canvasGroup, 0, FadeSeconds).Essential().OnComplete(() => ResumeDialogue(name));
        }
    }

    private void ResumeDialogue(string overlayName)
    {
        tutorialScreens?.GetValueOrDefault(overlayName)?.Hide();
        this.Hide();
        Hub.dialoguePopupPanel.Show();
        Hub.dialoguePopupPanelScript.CheckForNextMessage(false);
    }

    private int? SeenInOpenScene() => GameManager.ActiveScene switch
    {
        SceneList.INVENTORY => tutorialData?.stable,
        SceneList.ITEMINVENTORY => tutorialData?.inventory,
        SceneList.ACADEMY => tutorialData?.academy,
        SceneList.HATCHERY => tutorialData?.hatchery,
        SceneList.CITY or SceneList.RANCH => tutorialData?.city,
        SceneList.SKILLTREE => tutorialData?.skilltree,
        SceneList.TEAMSELECTION => tutorialData?.teamselect,
        SceneList.TUTORIALPREBATTLE => tutorialData?.guidedTutorial,
        SceneList.PREBATTLE => tutorialData?.prebattle,
        SceneList.TUTORIALHATCHERY => tutorialData?.battle,
        _ => null,
    };
}
