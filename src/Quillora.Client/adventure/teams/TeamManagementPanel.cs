/*
 * Runs the team screen around the stage. Initialize loads the portraits and makes the monster
 * tiles, then fetches the teams and has the stage rebuilt; the tiles must come first because the
 * fill looks members up among them. currentTeamIndex is the team on show, counted from 0. Paging
 * reloads the stage from Player.teams, which drops unsaved changes, while saving sends the stage
 * to the server and writes Player.teams only once the reply has passed.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.Adventure;

/// <summary>Lets the player page through the teams, change and save them, and choose the one that fights.</summary>
public sealed partial class TeamManagementPanel : Component
{
    private static readonly string[] MemberFields =
        [GameController.ValueMonsterId1, GameController.ValueMonsterId2, GameController.ValueMonsterId3, GameController.ValueMonsterId4];

    public required Template monsterListItemTemplate;
    public required Node monsterListPanel;
    public required Button autoTeamButton;
    public required Button assignTeamButton;
    public required ButtonHandler assignTeamBtnHandler;
    public required Button selectTeamButton;
    public required Button closeButton;
    public required Text teamNameText;
    public required Text teamTotalPowerText;
    public IReadOnlyList<Node> tutorialScreenList = [];

    /// <summary>The list's tiles by instance id.</summary>
    private readonly Dictionary<string, MonsterIcon> playerMonsterTileCollection = [];
    private int currentTeamIndex;
    private bool isFromPrebattle;

    private static PlayerMonsterDataRepository Monsters => Hub.playerMonsterDataRepository;

    private Action WayBack => isFromPrebattle ? GotoPrebattle : GotoCity;

    /// <summary>
    /// Has the length of MemberFields whatever is on the stage: two members give their two ids and
    /// two empty ones. TeamUpdateCallBack stores teams in that shape, so a stored team can be
    /// compared with it.
    /// </summary>
    private string[] PaddedMembers =>
        [.. MemberFields.Select((_, slot) => currentTeamIDList.ElementAtOrDefault(slot) ?? Team.emptyMemberID)];

    public void Initialize(bool fromPrebattle)
    {
        // Set before any loading, because WayBack, the exit offered when a load fails, depends on
        // it.
        isFromPrebattle = fromPrebattle;
        InitDictionaryAndRegisterPanel();
        currentTeamIndex = Prefs.CurrentSelectedTeamIndex;
        UpdateMonsterTeamsList(TeamDataWithDelegate);

        // Each tap needs a new fill, since an iterator runs only once.
        autoTeamButton.OnClick.Add(() => RebuildStage(AutoPopulateTeam()));
        assignTeamButton.OnClick.Add(OnClickUpdateTeam);
        selectTeamButton.OnClick.Add(OnClickSelectTeam);
        // Coming from the pre-battle screen, the player goes back through the select button
        // instead.
        closeButton.Show(!fromPrebattle).OnClick.Add(GotoCity);
    }

    public void FinalizeScene() => EmptyStage();

    public void LoadNextTeam() => TurnPage(1);

    public void LoadPreviousTeam() => TurnPage(-1);

    /// <summary>
    /// Only moves the tiles among their siblings, so the stage and the ticks stay as they are.
    /// Modes other than 0 to 3 give the usual order.
    /// </summary>
    public void ToggleSortMonsters(int sortMode)
    {
        var order = sortMode switch
        {
            0 => Monsters.SortByResonance(),
            1 => Monsters.SortByFavorite(),
            2 => Monsters.SortByLevel(),
            3 => Monsters.SortByElement(),
            _ => Monsters.SortPlayerMonsters(),
        };
        foreach (var (position, monster) in order.Index())
        {
            playerMonsterTileCollection.GetValueOrDefault(monster.InstanceId)?.Node.SiblingIndex = position;
        }
    }

    /// <summary>Saves the team on the stage, unless that is empty or still being set up.</summary>
    public void OnClickUpdateTeam()
    {
        // A stage that is still filling would be saved as a smaller team.
        if (currentTeamIDList.Count == 0 || isLoading || isRebuilding)
        {
            return;
        }

        // An unchanged team needs no request. The comparison minds the order, so the same monsters
        // in other slots count as a change, and so does a team that isn't stored yet.
        if (VerifyTeamIntegrity())
        {
            Player.CurrentTeam = currentTeamIndex;
        }
        else
        {
            TeamUpdateWithDelegate();
        }
    }

    /// <summary>Chooses the team as it was last saved.</summary>
    public void OnClickSelectTeam()
    {
        Player.CurrentTeam = currentTeamIndex;
        if (isFromPrebattle)
        {
            GotoPrebattle();
        }
        else
        {
            Prompt.Notify(Localize("teamselect_select_team", currentTeamIndex + 1));
        }
    }

    public void GotoCity() => App.SwitchScene(SceneList.CITY);

    public void GotoPrebattle() => App.SwitchScene(SceneList.PREBATTLE);

    private void InitDictionaryAndRegisterPanel() => Tutorials.RegisterPanel(tutorialScreenList);

    private void UpdateMonsterTeamsList(Action nextAction) => this.UseBundle(
        GameController.AssetBundleNameMonsterPortrait, PoolMonsterListItem, nextAction, () => Errors.OfferRetry(WayBack));

    private void PoolMonsterListItem(Bundle portraits)
    {
        var list = new PooledList<MonsterIcon>(monsterListItemTemplate, monsterListPanel, 10, Monsters.DataSet.Count);
        list.Fill(Monsters.SortPlayerMonsters(), (tile, monster) =>
        {
            tile.Initialize(monster, portraits.LoadSprite(monster.MonsterId));
            tile.monsterModalHelper?.Initialize(monster.GetPlayerMonsterData(), tile.image);
            tile.monsterIconButton.OnClick.Add(Audio.PlayIconTapEffect);
            tile.monsterIconButton.OnClick.Add(() => StartTask(AssignMonster(tile, monster.InstanceId)));
            playerMonsterTileCollection[monster.InstanceId] = tile;
        });
    }

    private void TeamDataWithDelegate() => this.Fetch(GameController.ApiUriTeamData, null, TeamDataCallBack, retry: WayBack);

    private void TeamDataCallBack(JsonNode reply)
    {
        Player.LoadTeamsFromJson(reply.Member(HttpResponseKeys.Team));
        RebuildStage(LoadCurrentTeamList());
    }

    private void TurnPage(int step)
    {
        // Adding the length keeps a step back from going below 0: with five teams, a step back
        // from 0 gives (0 - 1 + 5) % 5 = 4, and a step on from 4 gives 10 % 5 = 0. There must be
        // at least one team.
        currentTeamIndex = (currentTeamIndex + step + Player.teams.Length) % Player.teams.Length;
        RebuildStage(LoadCurrentTeamList());
    }

    /// <summary>Whether the stage shows the team as it is stored.</summary>
    private bool VerifyTeamIntegrity() => Player.teams[currentTeamIndex]?.GetTeamMembersList().SequenceEqual(PaddedMembers) ?? false;

    private void TeamUpdateWithDelegate()
    {
        var fields = new Dictionary<string, string> { [GameController.ValueTeamId] = RecordText.Decimal(currentTeamIndex) };
        // Zip ends with the shorter list, so a team of two sends two member fields and leaves the
        // others out.
        foreach (var (field, id) in MemberFields.Zip(currentTeamIDList))
        {
            fields[field] = id;
        }

        App.ShowFastLoadScreen(GameController.StringResourceLoading);
        Hub.TeamUpdateWithDelegate(fields, TeamUpdateCallBack);
    }

    private void TeamUpdateCallBack(JsonNode? reply)
    {
        if (!reply.Conclude())
        {
            return;
        }

        var ids = PaddedMembers;
        // The stored team now equals the stage, so saving again without a change sends nothing.
        Player.teams[currentTeamIndex] = new Team(RecordText.Decimal(currentTeamIndex), ids[0], ids[1], ids[2], ids[3]);
        Player.CurrentTeam = currentTeamIndex;
        Prompt.Notify(Localize("teamselect_change_team", currentTeamIndex + 1));
    }
}
