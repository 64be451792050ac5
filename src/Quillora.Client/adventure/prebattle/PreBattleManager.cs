/*
 * Drives the screen on which the player picks a team for the chosen battle. OnOpen wires the
 * buttons and starts a chain in which each step starts the next: the player's monsters, the
 * background, the portraits with the list tiles and the enemy preview, and then the teams from the
 * server. Two collections carry the choice: the tiles by instance id, and the line-up of chosen
 * tiles. UpdateSelectedMonsters changes the line-up, and RedrawSlots then redraws the slots from
 * it. UpdateCurrentTeam looks members up among the tiles, so it must come after InitializeUI.
 */
using Quillora.Client.Battle;
using Quillora.Client.Collection;

namespace Quillora.Client.Adventure;

/// <summary>The screen between the map and a battle: it shows what lies ahead and lets the player pick who goes.</summary>
public sealed partial class PreBattleManager : SceneController
{
    public const int MAX_MONSTERS = 4;
    public const string musicScenePrebattle = "music_scene_prebattle";
    public const string PREBATTLE_CURRENT_TEAM_STRING_ID = "prebattle_current_team";

    /// <summary>
    /// Indexes into enemyDisplayRows, counted from 0, so that list needs at least four nodes.
    /// </summary>
    private const int ROW_2 = 1;
    private const int ROW_3 = 2;
    private const int BOSS_ROW = 3;

    public required MonsterItemListPanel monsterSelectionPanel;
    public required Template monsterListItem;
    public required Node emptyListNote;
    public required Node backGroundPanel;
    public required Button backButton;
    public required Button teamSelectButton;
    public required ResourcePanel resourcePanel;
    public required Image bgRenderImage;
    public required Image mapStageImage;
    public required IReadOnlyList<MonsterIcon> enemyMonsters;
    public required IReadOnlyList<Node> enemyDisplayRows;
    public required IReadOnlyList<MonsterIcon> selectedMonstersOnDisplay;
    public required Text mapCostValueText;
    public required Text areaNameText;
    public required Text currentTeamText;

    /// <summary>The list's tiles by instance id.</summary>
    private readonly Dictionary<string, MonsterIcon> playerMonsterTileCollection = [];
    /// <summary>
    /// Holds the list tiles themselves, hidden while they are in here, which is why taking one out
    /// only has to show it again.
    /// </summary>
    private readonly BattleLineUp<MonsterIcon> selectedMonsters = new();

    private static BattleData Battle => Hub.battleData;

    /// <summary>Moves the monster of a list tile into the team, or out of it.</summary>
    public void UpdateSelectedMonsters(MonsterIcon selectedPlayerMonster)
    {
        // Remove doubles as the test for membership: a chosen tile leaves the team and returns to
        // the list. With four chosen, a fifth tile changes nothing.
        if (selectedMonsters.Remove(selectedPlayerMonster))
        {
            selectedPlayerMonster.Show();
        }
        else if (selectedMonsters.Count < MAX_MONSTERS)
        {
            selectedMonsters.Add(selectedPlayerMonster.Hide());
        }

        RedrawSlots();
    }

    public void UpdateCurrentTeam(Action? callback)
    {
        // Goes through the same toggle as a tap, so a second call would take the members out
        // again. A missing team, or an id without a tile, adds nothing.
        foreach (var id in Player.GetCurrentTeam()?.GetTeamMembersList() ?? [])
        {
            if (playerMonsterTileCollection.TryGetValue(id, out var tile))
            {
                UpdateSelectedMonsters(tile);
            }
        }

        callback?.Invoke();
    }

    public void CompleteLoading() => App.HideProgressScreen();

    public void MonsterSelectionPanelHide() => monsterSelectionPanel.Hide();

    public void GotoTeamSelect()
    {
        Audio.PlayTapOpenEffect();
        App.previousScene = SceneList.PREBATTLE;
        App.SwitchScene(SceneList.TEAMSELECTION);
    }

    public void GotoMap() => App.SwitchScene(SceneList.MAP, MapReturn.From(SceneList.PREBATTLE));

    protected override void OnOpen()
    {
        App.ShowFastLoadScreen(GameController.StringResourceLoading, isFullLoadScreen: true);
        Audio.PlayMusic(musicScenePrebattle);
        backButton.OnClick.Add(Audio.PlayTapCloseEffect);
        backButton.OnClick.Add(GotoMap);
        teamSelectButton.OnClick.Add(GotoTeamSelect);
        StartTask(InitializeData());
    }

    private IEnumerator<Wait> InitializeData()
    {
        yield return Wait.Frame;
        // The list is built from this repository, so nothing else loads until it is ready.
        Hub.playerMonsterDataRepository.LoadOrOfferRetry(() => UpdateBackGroundImage(Battle.mapId), retry: GotoMap);
    }

    /// <summary>
    /// Goes on to the selection panel on failure too, since a team can be picked without the
    /// picture.
    /// </summary>
    private void UpdateBackGroundImage(string mapId) => this.UseBundle(
        Battlegrounds.BundleOf(mapId), LoadBackGroundImage, StartInitializeSelectionPanel, onFailure: StartInitializeSelectionPanel);

    private void LoadBackGroundImage(Bundle bundle) => bgRenderImage.Sprite = mapStageImage.Sprite =
        bundle.LoadSprite(Battlegrounds.PictureOf(Battle.mapId, Battle.level));

    private void StartInitializeSelectionPanel()
    {
        backGroundPanel.Show();
        // Unlike the background, the portraits are required: without them no tile is built and no
        // team is fetched, and the player is offered a retry.
        this.UseBundle(GameController.AssetBundleNameMonsterPortrait, InitializeUI, TeamDataWithDelegate, onFailure: () =>
        {
            Log.Info("Failed to Load " + GameController.AssetBundleNameMonsterPortrait);
            Errors.OfferRetry(GotoMap);
        });
    }

    private void InitializeUI(Bundle portraits)
    {
        foreach (var monster in Hub.playerMonsterDataRepository.SortPlayerMonsters())
        {
            var tile = monsterListItem.Instantiate().Require<MonsterIcon>();
            tile.Initialize(monster, portraits.LoadSprite(monster.MonsterId), this);
            monsterSelectionPanel.Add(tile.Node);
            playerMonsterTileCollection[monster.InstanceId] = tile;
        }

        monsterSelectionPanel.Node.Get<ScrollRectHelper>()?.Initialize(isForce: false);
        var rows = enemyDisplayRows;
        EnemyPreview.Show(Battle.GetEnemiesForDisplay(), portraits, enemyMonsters, rows[ROW_2], rows[ROW_3], rows[BOSS_ROW]);
        areaNameText.Value = Battle.mapName;
        mapCostValueText.Value = RecordText.Decimal(Battle.energyCost);
        currentTeamText.Value = Localize(PREBATTLE_CURRENT_TEAM_STRING_ID, Player.CurrentTeam + 1);
        RedrawSlots();
    }

    private void TeamDataWithDelegate() => this.Fetch(GameController.ApiUriTeamData, null, TeamDataCallBack, retry: GotoMap);

    private void TeamDataCallBack(JsonNode reply)
    {
        Player.LoadTeamsFromJson(reply.Member(HttpResponseKeys.Team));
        LoadRewardItemAssets();
    }

    private void RedrawSlots()
    {
        foreach (var (index, slot) in selectedMonstersOnDisplay.Index())
        {
            if (selectedMonsters.InSlotOrder.ElementAtOrDefault(index) is { } tile)
            {
                slot.Display(tile);
                // This tile is in the line-up, so a tap on its slot makes UpdateSelectedMonsters
                // take it out.
                slot.monsterIconButton.Listen(Audio.PlayIconTapEffect, () => UpdateSelectedMonsters(tile));
            }
            else
            {
                slot.Reset();
                slot.monsterIconButton.OnClick.RemoveAll();
            }
        }

        // Equal counts mean that the team holds all the tiles, as with three monsters owned and
        // all three chosen; owning none also shows the note.
        emptyListNote.Show(selectedMonsters.Count == playerMonsterTileCollection.Count);
    }
}
