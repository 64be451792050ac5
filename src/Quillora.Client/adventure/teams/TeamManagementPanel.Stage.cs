/*
 * Keeps the stage of the shown team: a figure, a spotlight and an instance id for each member, in
 * three lists that share one index. RebuildStage empties it and starts a task that fills it, from
 * the stored team or from the order by power. PlaceAll loads one member after another, and a tap
 * reaches the same loading through AssignMonster. Two flags keep these ways apart: taps are
 * ignored during a rebuild, and a tap can't add a monster while another tapped one loads.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.Adventure;

// The figures of the shown team. The filled positions always come first.
public sealed partial class TeamManagementPanel
{
    private const int FigureSortOrder = 2;
    private const float SpotlightSeconds = 0.25f;

    /// <summary>From left to right. Each stands where its parent does among its siblings.</summary>
    public required List<PlayerFieldMonster> teamMonsters;
    public required List<Image> monsterSpotLightImages;

    /// <summary>The instance ids on the stage, in the same order.</summary>
    private readonly List<string> currentTeamIDList = [];

    /// <summary>A tapped monster is on its way to the stage.</summary>
    private bool isLoading;

    /// <summary>A whole team is.</summary>
    private bool isRebuilding;

    private int selectedMonsters => currentTeamIDList.Count;

    /// <summary>Also drops the figures that are still loading.</summary>
    private void EmptyStage()
    {
        // Tasks must stop first, or a load under way could place its monster on the cleared stage.
        // A stopped AssignMonster never gets to reset isLoading, so that is done here.
        StopAllTasks();
        isLoading = false;
        currentTeamIDList.Clear();
        teamMonsters.ForEach(position => position.ClearMonster());
        monsterSpotLightImages.ForEach(spotlight => spotlight.Hide());
    }

    /// <summary>
    /// The fill has to end in PlaceAll, which clears isRebuilding; without that, taps and saving
    /// would stay blocked. The placing is an iterator, so it runs only once started, after the
    /// stage is empty.
    /// </summary>
    private void RebuildStage(IEnumerator<Wait> fill)
    {
        EmptyStage();
        isRebuilding = true;
        foreach (var tile in playerMonsterTileCollection.Values)
        {
            tile.ToggleTick(false);
        }

        UpdateTeamPowerText();
        StartTask(fill);
    }

    private IEnumerator<Wait> LoadCurrentTeamList()
    {
        // Merely showing a team makes it the current one; this comes first because the label reads
        // it back.
        Player.CurrentTeam = currentTeamIndex;
        teamNameText.Value = Localize("teamselect_current_team", Player.CurrentTeam + 1);
        var team = Player.GetCurrentTeam();
        if (team is null)
        {
            Log.Info("You have a empty team!");
        }

        yield return StartTask(PlaceAll(team?.GetTeamMembersList() ?? []));
        App.HideProgressScreen();
        if (Hub.IsDialogueDataAvailable(SceneList.TEAMSELECTION))
        {
            Hub.TriggerTutorial("1", SceneList.TEAMSELECTION);
        }
    }

    private IEnumerator<Wait> AutoPopulateTeam() =>
        PlaceAll([.. Monsters.SortByOverallPower().Take(teamMonsters.Count).Select(monster => monster.InstanceId)]);

    private IEnumerator<Wait> PlaceAll(List<string> ids)
    {
        foreach (var id in ids.Where(playerMonsterTileCollection.ContainsKey))
        {
            playerMonsterTileCollection[id].ToggleTick(true);
            // Waiting for each load keeps the order of the ids, because a monster takes the first
            // free position when its load ends.
            yield return StartTask(LoadPlayerMonstersAssetBundle(id));
        }

        isRebuilding = false;
    }

    private IEnumerator<Wait> AssignMonster(MonsterIcon monsterIcon, string monsterID)
    {
        if (isRebuilding)
        {
            yield break;
        }

        if (currentTeamIDList.Contains(monsterID))
        {
            UnAssignMonster(monsterID);
            monsterIcon.ToggleTick(false);
        }
        else if (selectedMonsters < teamMonsters.Count && !isLoading)
        {
            // The id joins the list only after the load, so without this flag a second tap on the
            // same tile would place the monster twice.
            isLoading = true;
            yield return StartTask(LoadPlayerMonstersAssetBundle(monsterID));
            isLoading = false;
            monsterIcon.ToggleTick(true);
        }
    }

    // The task places the monster itself, so that stopping it is enough to drop the load.
    private IEnumerator<Wait> LoadPlayerMonstersAssetBundle(string ID)
    {
        if (Monsters.FindPlayerMonsterWithStringKey(ID) is not { } monster)
        {
            yield break;
        }

        Template? figure = null;
        var hasEnded = false;
        this.UseBundle(
            monster.MonsterId,
            bundle => figure = bundle.LoadTemplate(monster.MonsterAnimationId),
            next: () => hasEnded = true,
            onFailure: () =>
            {
                Log.Info("Failed to Load " + monster.MonsterAnimationId);
                hasEnded = true;
            });
        // Both outcomes set hasEnded, or this would wait forever; a failure leaves the figure
        // null.
        while (!hasEnded)
        {
            yield return Wait.Frame;
        }

        InitPlayerMonster(monster, figure);
    }

    /// <summary>A monster whose figure is missing joins the team all the same.</summary>
    private void InitPlayerMonster(PlayerMonster monster, Template? figure)
    {
        if (figure is null)
        {
            Log.Info("Unable to load anim asset!");
        }

        // Chosen after the load, since a removal may have shifted the others meanwhile: with three
        // on the stage and one taken off during the load, the newcomer goes to index 2.
        var position = GetCurrentTeamIndex();
        teamMonsters[position].Initialize(monster, figure, displayUI: true);
        teamMonsters[position].SetSpriteSortOrder(FigureSortOrder);
        SwitchOn(monsterSpotLightImages[position]);
        currentTeamIDList.Add(monster.InstanceId);
        UpdateTeamPowerText();
    }

    private int GetCurrentTeamIndex() => Math.Max(0, teamMonsters.FindIndex(position => position.monsterID == ""));

    private void UnAssignMonster(string monsterID)
    {
        // Position and id share an index, so it must be looked up before the id is removed.
        teamMonsters[currentTeamIDList.IndexOf(monsterID)].ClearMonster();
        currentTeamIDList.Remove(monsterID);
        ShiftAndSortMonsters();
        UpdateTeamPowerText();
    }

    private void ShiftAndSortMonsters()
    {
        // False sorts before true and the sort is stable, so the filled positions move up in their
        // old order: A, empty, C, D becomes A, C, D, empty.
        var filledFirst = teamMonsters.Zip(monsterSpotLightImages).OrderBy(pair => pair.First.monsterID == "").ToList();
        foreach (var (index, (position, spotlight)) in filledFirst.Index())
        {
            teamMonsters[index] = position;
            monsterSpotLightImages[index] = spotlight.Hide();
            position.Node.Parent?.SiblingIndex = index;
            if (index < selectedMonsters)
            {
                SwitchOn(spotlight);
            }
        }
    }

    private static void SwitchOn(Image spotlight)
    {
        // Starts at no width and full height, so the light opens sideways.
        spotlight.Show().Node.Scale = Vector2.UnitY;
        Tween.Scale(spotlight, Vector2.One, SpotlightSeconds);
    }

    private void UpdateTeamPowerText()
    {
        teamTotalPowerText.Value = RecordText.Decimal(teamMonsters.Sum(position => position.GetPlayerMonster()?.TotalPower ?? 0));
        assignTeamBtnHandler.SetInteractable(selectedMonsters > 0);
    }
}
