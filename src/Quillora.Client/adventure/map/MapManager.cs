/*
 * Runs the scene from opening to leaving: it posts for the player's progress, stores the reply,
 * instantiates the land from a bundle, and then names the areas and sets up the panel. The steps
 * form a chain of callbacks whose order matters, because the landmarks are opened or locked from
 * the stored progress. Opening an area or the city tile goes through Choose, and a level's battle
 * button ends in GotoBattle. GameManager.LoadSceneParameter carries what the previous scene
 * reported.
 */
namespace Quillora.Client.Adventure;

/// <summary>The world map: the player picks an area, a difficulty and a level there.</summary>
public sealed partial class MapManager : SceneController
{
    public const string musicSceneAdventure = "music_scene_adventure";

    // What the map panel from the bundle is known by.
    internal const string ForegroundName = "Map Foreground Panel";
    internal const string LabelsName = "Area_Button_Labels";
    internal const string LabelSuffix = "_label";
    internal const string LockName = "lock";
    private const string PanelAsset = "mappanel";

    public required Button backButton;
    public required ResourcePanel resourcePanel;
    public required Node mapCanvas;
    public required Node mapPanelContainer;
    public required Node darkFaderPanel;

    private Node? mapPanel;
    private Node? mapForegroundPanel;

    /// <summary>The open area or city tile; null while the plain map shows.</summary>
    public string? choosingMapID { get; private set; }

    public void GotoCity() => App.SwitchScene(SceneList.CITY);

    public void GotoBattle(string mapID, int level, int difficulty)
    {
        // Stored before the switch, so that the next scene can find the chosen level.
        Hub.battleData.StoreMapDetails(mapID, level, difficulty);
        GoToPrebattle();
    }

    public void GoToPrebattle() => App.SwitchScene(SceneList.PREBATTLE);

    public void PostToServerMapWithDelegate(GameManager.ServerPostDelegate callback) =>
        App.PostWithDelegate(GameController.ApiUriMapData, null, callback);

    protected override void OnOpen()
    {
        Audio.PlayMusic(musicSceneAdventure);
        StartTask(InitializeScene());
    }

    protected override void OnFinalize() => GameManager.LoadSceneParameter = null;

    private static string? Parameter(string key) => GameManager.LoadSceneParameter?.GetValueOrDefault(key);

    private static PlayerMapData? ProgressIn(string mapID) => Hub.playerMapDataRepository.FindDataWithStringKey(mapID);

    private IEnumerator<Wait> InitializeScene()
    {
        yield return Wait.Frame;
        Hub.battleData.Initialize();
        backButton.OnClick.Add(Audio.PlayTapCloseEffect);
        backButton.OnClick.Add(GotoCity);
        PostToServerMapWithDelegate(GetMapCallback);
    }

    private void GetMapCallback(JsonNode? reply)
    {
        // The reply can arrive after the player has left; then the scene must not be built.
        if (IsFinalized)
        {
            return;
        }

        if (reply.Succeeded())
        {
            Hub.playerMapDataRepository.LoadDataFromJson(reply.Member(HttpResponseKeys.PlayerMapData), true, ParseAndCreateMap);
        }
        else
        {
            Errors.OfferRetry(GotoCity, reply.ErrorCode());
        }
    }

    /// <summary>
    /// UpdateMapPanel gets the bundle and CompleteLoading follows it; a failed load offers a retry
    /// instead.
    /// </summary>
    private void ParseAndCreateMap() =>
        this.UseBundle(GameController.AssetBundleNameMapCanvas, UpdateMapPanel, CompleteLoading, () => Errors.OfferRetry(GotoCity));

    private void UpdateMapPanel(Bundle bundle)
    {
        mapPanel = bundle.LoadTemplate(PanelAsset)?.Instantiate(mapPanelContainer);
        mapForegroundPanel = mapPanel?.Find(ForegroundName);
        foreach (var child in mapForegroundPanel?.Children ?? [])
        {
            // Landmarks are named after their map ID. The group of labels is a child too, but has
            // no button and is passed over.
            if (child.Get<Button>() is { } button)
            {
                AddRegionClickListener(button, child.Name);
            }
        }
    }

    private void AddRegionClickListener(Button button, string mapID)
    {
        // Without a progress record the landmark gets no click and, since the lock starts hidden,
        // shows no lock.
        if (ProgressIn(mapID) is not { } progress)
        {
            button.Interactable = false;
            return;
        }

        // The city counts as open whatever its record says, but it still needs one.
        var isOpen = mapID == CityMapId || progress.locked == 0;
        button.Node.Child(LockName)?.Show(!isOpen);
        button.OnClick.Add(() => StartTask(ShowMapLevelPanel(mapID, null)));
        button.Interactable = isOpen;
    }

    private void CompleteLoading()
    {
        UpdateMapAreaLevelPanel();
        UpdateMapAreaName();
        Hub.OnUpdateStateChange(
            GameController.StateCommandScene, null, "1", SceneList.MAP, GameController.ValueTypeTutorial, "", "", "", LevelStory.Start);
        App.HideProgressScreen();
        resourcePanel.Refresh();
        // Last, because opening an area hides the land and fills a panel that must be wired by
        // then.
        ReopenArea();
    }

    private void UpdateMapAreaName()
    {
        var labels = mapPanel?.Find(LabelsName);
        // A locked area keeps the placeholder text that its label was laid out with.
        foreach (var progress in Hub.playerMapDataRepository.DataSet.Where(progress => progress.locked == 0))
        {
            if (Hub.mapDataRepository.FindDataWithStringKey(progress.id) is { } area)
            {
                labels?.Find(area.id + LabelSuffix)?.Get<Text>()?.Value = area.areaNameText;
            }
        }
    }

    /// <summary>Takes the player back to the area that the last scene named.</summary>
    private void ReopenArea()
    {
        var origin = Parameter(GameController.KeyScene);
        if (origin is not (SceneList.ACADEMY or SceneList.PREBATTLE or SceneList.POSTBATTLE))
        {
            return;
        }

        if (Parameter(GameController.KeyMapID) is not { } mapID || Hub.mapDataRepository.FindDataWithStringKey(mapID) is null)
        {
            // A parameter that names no known area is dropped, so that BuildLevelList does not
            // take it for a return from a level.
            GameManager.LoadSceneParameter = null;
            return;
        }

        StartTask(ShowMapLevelPanel(mapID, () =>
        {
            // After a battle BuildLevelList has already scrolled to the played level, and a refill
            // would scroll away from it. From the other two scenes the refill moves the list to
            // the level the player has reached, if the difficulty is the one in progress.
            if (origin != SceneList.POSTBATTLE)
            {
                UpdateAreaLevel(mapID, RecordText.ToInt(Parameter(GameController.KeyDifficulty)));
            }

            GameManager.LoadSceneParameter = null;
        }));
    }

    /// <summary>Puts the land behind the fader for an area or the city tile; or, for none, brings it back.</summary>
    private void Choose(string? mapID)
    {
        choosingMapID = mapID;
        darkFaderPanel.Show(mapID is not null);
        backButton.Show(mapID is null);
        mapForegroundPanel?.Show(mapID is null);
    }
}
