/*
 * Opens the academy behind a progress screen and runs a chain of callbacks: the academy request,
 * then runes, items, monsters, missions and assignments, and then each tab's own setup. Reveal
 * ends the chain by activating the story tab and hiding the progress screen. Each step starts the
 * next, so one that never calls back leaves the screen up. After that, OnClickTab switches the
 * panels at once and tells the tab managers a frame later.
 */
namespace Quillora.Client.Academy;

/// <summary>Owns the academy: it loads the goals and assignments, sets the four tabs up and switches between them.</summary>
public sealed partial class AcademyManager : SceneController
{
    /// <summary>
    /// These index tabButtons, tabPanels and tabStrips alike, so a new tab must take the same place
    /// in each.
    /// </summary>
    public const int TabStory = 0;
    public const int TabMission = 1;
    public const int TabAssignments = 2;
    public const int TabAchievements = 3;

    private const string academyMusic = "music_scene_academy";

    public required IReadOnlyList<Button> tabButtons;
    public required IReadOnlyList<Node> tabPanels;

    public required Node itemDetailsPanel;
    public required Image itemDetailsImage;
    public required Text itemNameLabelText;
    public required Text itemDescriptionText;

    /// <summary>Overlays that the opening dialogue may name.</summary>
    public IReadOnlyList<Node> tutorialScreenList = [];

    private List<ITabStrip> tabStrips = [];
    private Action? initializationPostCallback;
    /// <summary>
    /// Kept because the loading steps pass no data along, and two of them still read from it.
    /// </summary>
    private JsonNode? response;
    /// <summary>
    /// Starts at -1, which is no tab, so a first click on any tab counts as a change.
    /// </summary>
    private int currentTabIndex = -1;

    public void OnClickTab(int tabIndex)
    {
        if (tabIndex != currentTabIndex)
        {
            // OnChangeTab reads this a frame later. If two tabs are clicked within one frame, both
            // tasks activate the later one.
            currentTabIndex = tabIndex;
            Hub.UpdateTabState(tabButtons, tabPanels, tabIndex);
            StartTask(OnChangeTab());
        }
    }

    /// <summary>Describes the catalogue item with that id.</summary>
    public void DisplayItemData(string itemDat, Sprite? sprite)
    {
        // An unknown id leaves the panel as it is.
        if (Payout.FindItem(itemDat) is { } item)
        {
            itemDetailsPanel.Show();
            itemDetailsImage.Sprite = sprite;
            itemNameLabelText.Value = item.nameText;
            itemDescriptionText.Value = item.descriptionText;
        }
    }

    public void HideItemData() => itemDetailsPanel.Hide();

    protected override void OnOpen()
    {
        App.ShowProgressScreen();
        Audio.PlayMusic(academyMusic);
        // The strips are looked up inside the lambda because the list is still empty here. It runs
        // from Reveal, when they are ready.
        StartTask(InitializeScene(() => tabStrips[TabStory].OnTabActivated(true)));
    }

    protected override void OnFinalize()
    {
        // Waiting tweens go first, so that none of them acts on a row while the tabs take their
        // rows down.
        Tween.CancelAll();
        InTurn(0, (tab, next) => tab.FinalizeScene(next), null);
    }

    private IEnumerator<Wait> InitializeScene(Action postCallback)
    {
        // The layout adds the tab managers after this component. The frame's wait lets it finish
        // before Require looks for them.
        yield return Wait.Frame;
        initializationPostCallback = postCallback;
        Tutorials.RegisterPanel(tutorialScreenList);
        InitializeErrorMessage();
        tabStrips =
        [
            Node.Require<StoryManager>(), Node.Require<MissionsManager>(), Node.Require<AssignmentsManager>(),
            Node.Require<AchievementsManager>(),
        ];
        AcademyDataWithDelegate(GetAcademyCallback);
    }

    private void InitializeErrorMessage()
    {
        RegisterErrorRange(401, 415);
        RegisterErrorRange(490, 492);
    }

    private void GetAcademyCallback(JsonNode? reply)
    {
        // The reply may arrive after the scene has closed, and is then dropped.
        if (!IsFinalized && reply.Conclude())
        {
            response = reply;
            StartTask(ParseAndCreateAcademy());
        }
    }

    private IEnumerator<Wait> ParseAndCreateAcademy()
    {
        yield return Wait.Frame;
        LoadPlayerRuneData();
    }

    /// <summary>
    /// Runes, items and monsters come from their own repositories. The missions and assignments are
    /// taken from the academy's reply.
    /// </summary>
    private void LoadPlayerRuneData() => Hub.playerRuneDataRepository.LoadData(false, LoadPlayerItemData);

    private void LoadPlayerItemData() => Hub.playerItemDataRepository.LoadData(false, LoadPlayerMonsterData);

    private void LoadPlayerMonsterData() => Hub.playerMonsterDataRepository.LoadData(false, LoadPlayerMissionData);

    private void LoadPlayerMissionData() =>
        Hub.playerMissionDataRepository.LoadDataFromJson(response.Member("playerMissions"), true, LoadPlayerAssignmentsData);

    private void LoadPlayerAssignmentsData() =>
        Hub.playerAssignmentDataRepository.LoadDataFromJson(response.Member("playerAssignments"), true, PostLoadProcess);

    private void PostLoadProcess()
    {
        // Checked again, as the scene may have closed during the loads.
        if (!IsFinalized)
        {
            InTurn(0, (tab, next) => tab.InitializeScene(next), Reveal);
        }
    }

    private void Reveal()
    {
        // The story tab is activated while the progress screen still covers it.
        initializationPostCallback?.Invoke();
        App.HideProgressScreen();
        if (Hub.IsDialogueDataAvailable(SceneList.ACADEMY))
        {
            Hub.TriggerTutorial("1", SceneList.ACADEMY);
        }
    }

    /// <summary>Runs a step on each tab from an index on, each when the one before has reported back.</summary>
    private void InTurn(int index, Action<ITabStrip, Action> step, Action? done)
    {
        if (index < tabStrips.Count)
        {
            // With four tabs, the indices 0 to 3 each run the step, and index 4 calls done. An
            // empty list calls done at once.
            step(tabStrips[index], () => InTurn(index + 1, step, done));
        }
        else
        {
            done?.Invoke();
        }
    }

    private IEnumerator<Wait> OnChangeTab()
    {
        yield return Wait.Frame;
        // The tabs that are left are told as well, with false. Before the strips are set up the
        // list is empty, and nothing happens.
        foreach (var (index, tab) in tabStrips.Index())
        {
            tab.OnTabActivated(index == currentTabIndex);
        }
    }
}
