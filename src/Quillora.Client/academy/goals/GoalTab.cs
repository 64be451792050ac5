/*
 * Lists the goals a subclass picks through Query and carries them from click to claim.
 * InitializeScene loads the icons, and BuildRows then fills the rows and rowsById. A click on a
 * finished goal opens the rewards panel, whose button runs ClaimMission, and ClaimMissionCallback
 * hides the row. currentPlayerMissionInstanceID links these steps, so it has to hold the clicked
 * goal until the answer arrives.
 */
namespace Quillora.Client.Academy;

/// <summary>A tab that lists goals. An unfinished one leads to where it is played; a finished one is paid and claimed.</summary>
public abstract class GoalTab(AcademyManager academyManagerScript, TabPage page, Template listItemTmpl, RewardsPanel rewardsPanel)
    : Component, ITabStrip
{
    private const int InitialRows = 10;
    private const int MaxRows = 50;

    private readonly PooledList<AcademyMissionListItem> rows = new(listItemTmpl, page.View.Content, InitialRows, MaxRows);
    /// <summary>
    /// Claimed rows stay in here but are hidden, so its count is that of the rows built, not of the
    /// goals left.
    /// </summary>
    private readonly Dictionary<string, AcademyMissionListItem> rowsById = [];
    private string currentPlayerMissionInstanceID = "";

    protected ScrollView missionsScrollRect => page.View;

    protected virtual bool RowsExpire => true;

    /// <summary>
    /// The id and the rows of an earlier visit are forgotten before loading starts. A failed load
    /// leaves the tab without rows but still runs the callback, so that the caller can go on.
    /// </summary>
    public void InitializeScene(Action? postCallback)
    {
        currentPlayerMissionInstanceID = "";
        rowsById.Clear();
        PoolItems();
        this.UseBundle(GameController.AssetBundleNameItem, BuildRows, postCallback, onFailure: () =>
        {
            Log.Info("cant find asset bundle");
            postCallback?.Invoke();
        });
    }

    public void FinalizeScene(Action? postCallback)
    {
        rows.DestroyPool();
        postCallback?.Invoke();
    }

    public virtual void OnTabActivated(bool isActivate)
    {
    }

    public void PoolItems() => Pools.CreateScenePool(listItemTmpl, InitialRows, MaxRows);

    /// <summary>
    /// Counts by visibility, so a row hidden by a claim or by its expiry no longer counts.
    /// </summary>
    public int GetMissionsLeftCount() => rowsById.Values.Count(row => row.Node.IsShown);

    public void AddListItemClickListener(Button button, string instanceID) => button.Listen(() => OnListItemClick(instanceID));

    /// <summary>
    /// The id is stored before anything else, as ClaimMission sends it later. An unfinished goal
    /// leads to the place of its first requirement; without requirements the click does nothing.
    /// </summary>
    public void OnListItemClick(string instanceID)
    {
        currentPlayerMissionInstanceID = instanceID;
        if (Hub.playerMissionDataRepository.FindDataWithStringKey(instanceID) is not { } goal)
        {
            return;
        }

        if (goal.completed != 0)
        {
            // For the rest of the visit, so that a failed claim cannot credit the rewards a second time.
            rowsById[instanceID].gotoButton.Interactable = false;
            this.UseBundle(GameController.AssetBundleNameItem, icons => OpenRewards(goal, icons));
        }
        else if (goal.missionDataMasterReference.requirements is [var first, ..])
        {
            academyManagerScript.GotoMission(first.destination);
        }
    }

    /// <summary>
    /// Takes no id of its own, so it must follow a click on a finished goal. The rewards panel
    /// calls it when its button is pressed.
    /// </summary>
    public void ClaimMission()
    {
        App.ShowFastLoadScreen();
        AcademyManager.AcademyClaimMissionWithDelegate(
            new() { [GameController.KeyInstanceID] = currentPlayerMissionInstanceID }, ClaimMissionCallback);
    }

    public void ClaimMissionCallback(JsonNode? response)
    {
        if (response.Conclude())
        {
            // The row must be hidden before the count below: for the last visible goal the count
            // then falls from 1 to 0 and the notice appears.
            rowsById[currentPlayerMissionInstanceID].Hide();
            page.EmptyNotice.Show(GetMissionsLeftCount() == 0);
        }
    }

    protected abstract IEnumerable<PlayerMissionData> Query(PlayerMissionDataRepository goals);

    // Rewards credited while the scene is being left could never be claimed.
    private void OpenRewards(PlayerMissionData goal, Bundle icons)
    {
        if (!academyManagerScript.IsFinalized)
        {
            rewardsPanel.Initialize(goal, icons, ClaimMission);
        }
    }

    private void BuildRows(Bundle icons)
    {
        rows.Fill(Query(Hub.playerMissionDataRepository), (row, goal) =>
        {
            row.Initialize(goal, icons, RowsExpire);
            AddListItemClickListener(row.gotoButton, goal.id);
            // Makes the row reachable by id for OnListItemClick and ClaimMissionCallback, which
            // both index the dictionary directly.
            rowsById[goal.id] = row;
        });
        page.EmptyNotice.Show(rowsById.Count == 0);
    }
}
