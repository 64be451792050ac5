/*
 * Runs the assignments tab from its list to the server and back. A click on a row remembers the
 * assignment, then either claims it or opens its panel, and StartAssignment sends off the chosen
 * party. The replies come later and act on the remembered assignment, so the click must come
 * first. They update the local records before the row, because the row reads its state from the
 * record.
 */
using System.Globalization;

namespace Quillora.Client.Academy;

/// <summary>The tab of the assignments: it lists them, starts them and claims the finished ones.</summary>
public sealed class AssignmentsManager : Component, ITabStrip
{
    private const int InitialRows = 10;
    private const int MaxRows = 50;

    public required AcademyManager academyManagerScript;
    public required ScrollView assignmentsScrollRect;
    public required AssignmentPanel assignmentPanel;
    public required AssignmentCompletePanel assignmentCompletePanel;
    public required Node listPanel;
    public required Template listItemTmpl;
    public required Node missingAssignmentText;
    public required Node mainBGPanel;
    public required Node headerPanel;

    /// <summary>
    /// The rows by the id of their player assignment, so that a reply can update one row without
    /// rebuilding the list.
    /// </summary>
    private readonly Dictionary<string, AcademyAssignmentListItem> rowsById = [];
    private string currentPlayerAssignmentInstanceID = "";
    private PlayerAssignmentData? currentPlayerAssignmentData;
    /// <summary>
    /// The party last sent, kept for the reply. It may hold Nobody for an empty slot.
    /// </summary>
    private List<string> playerMonsterInstanceIDList = [];

    /// <summary>
    /// Made on first use, because the template and the panel are not set until the object is
    /// initialized.
    /// </summary>
    private PooledList<AcademyAssignmentListItem> Rows => field ??= new(listItemTmpl, listPanel, InitialRows, MaxRows);

    public void InitializeScene(Action? postCallback)
    {
        (currentPlayerAssignmentInstanceID, currentPlayerAssignmentData) = ("", null);
        rowsById.Clear();
        // The rows need the item icons. A failed load still reports back, since the academy waits
        // for this tab before it sets up the next one.
        this.UseBundle(GameController.AssetBundleNameItem, BuildRows, postCallback, onFailure: () => postCallback?.Invoke());
    }

    public void FinalizeScene(Action? postCallback)
    {
        Rows.DestroyPool();
        postCallback?.Invoke();
    }

    public void OnTabActivated(bool isActivate)
    {
        if (isActivate)
        {
            // Settles which rows are in view now that the tab is open.
            assignmentsScrollRect.Cull();
        }
    }

    public void ToggleMainBGPanelActive(bool active)
    {
        // The header holds all the academy's tabs, so they are out of reach while it is hidden.
        mainBGPanel.Show(active);
        headerPanel.Show(active);
    }

    public void OnListItemClick(string instanceID)
    {
        currentPlayerAssignmentInstanceID = instanceID;
        currentPlayerAssignmentData = Hub.playerAssignmentDataRepository.FindDataWithStringKey(instanceID);
        if (currentPlayerAssignmentData is not { } run)
        {
            return;
        }

        // With a completion date of 1000, the party is under way at 999 and can be claimed from
        // 1000 on. A date of 0 means that it has not started.
        if (run.HasStarted() && !run.IsUnderWay())
        {
            CompleteAssignment(instanceID);
            return;
        }

        ToggleMainBGPanelActive(false);
        // An assignment under way opens without a start callback.
        assignmentPanel.Initialize(this, run, closeCallback: null, run.HasStarted() ? null : OnCompleteStartAssignmentTaskDelegate);
    }

    public void StartAssignment(IEnumerable<string> playerMonsterInstanceIDList)
    {
        App.ShowFastLoadScreen();
        // A copy, because the reply needs the ids after the caller's sequence may have changed.
        this.playerMonsterInstanceIDList = [.. playerMonsterInstanceIDList];
        // Empty slots are left out and each id is written as a JSON string. The slots 7, 0 and 9
        // are sent as [ "7", "9" ].
        var party = this.playerMonsterInstanceIDList.Where(id => id != AssignmentRecords.Nobody).Select(id => JsonValue.Create(id).Write());
        var fields = new Dictionary<string, string>
        {
            [GameController.KeyInstanceID] = currentPlayerAssignmentInstanceID,
            [GameController.KeyMonsters] = $"[ {string.Join(", ", party)} ]",
        };
        AcademyManager.AcademyStartAssignmentWithDelegate(fields, StartAssignmentCallback);
    }

    public void StartAssignmentCallback(JsonNode? reply)
    {
        if (!reply.Conclude() || currentPlayerAssignmentData is not { } run)
        {
            return;
        }

        var started = reply.Member("assignment");
        // Both dates are checked before anything changes, so a reply without them leaves the coins
        // and the record as they were.
        if (Date(started, "expiryDate") is not { } expiryDate || Date(started, "completedDate") is not { } completedDate)
        {
            Errors.ReportFailure();
            return;
        }

        // The price is the one in the reply, not the one in the local record.
        Player.coins -= started.Int("cost");
        ResourcePanel.RefreshAll();
        run.monster1 = started.Text("monster1") ?? AssignmentRecords.Nobody;
        run.monster2 = started.Text("monster2") ?? AssignmentRecords.Nobody;
        run.monster3 = started.Text("monster3") ?? AssignmentRecords.Nobody;
        run.SetDates(expiryDate, completedDate);
        run.status = started.Int(GameController.KeyStatus);
        // StatusFusing marks the party as away. SetStatus skips ids without an owned monster, so
        // empty slots do no harm.
        AssignmentRecords.SetStatus(playerMonsterInstanceIDList, PlayerMonsterData.StatusFusing);

        // Takes the monsters that have left out of the selection strip.
        assignmentPanel.assignmentSelectionStripPanel.RemoveListItem(playerMonsterInstanceIDList);
        assignmentPanel.ClosePanel();
        // The row reads the dates set above, so this has to come after them. The dictionary is
        // empty because the method does not read it.
        OnCompleteStartAssignmentTaskDelegate([]);
    }

    public void OnCompleteStartAssignmentTaskDelegate(Dictionary<string, string> parameter)
    {
        if (Hub.playerAssignmentDataRepository.FindDataWithStringKey(currentPlayerAssignmentInstanceID) is { } run)
        {
            rowsById[run.id].UpdateOnCompleteStartAssignmentTask(run);
        }
    }

    public void CompleteAssignment(string instanceID)
    {
        App.ShowFastLoadScreen();
        AcademyManager.AcademyCompleteAssignmentWithDelegate(
            new() { [GameController.KeyInstanceID] = instanceID }, CompleteAssignmentCallback);
    }

    public void CompleteAssignmentCallback(JsonNode? reply)
    {
        // After a success the quick overlay stays until the result panel is built.
        if (!reply.Succeeded() || currentPlayerAssignmentData is not { } run)
        {
            // Succeeded only tests the reply, so Conclude is called here for its effect and its
            // result is not needed.
            reply.Conclude();
            return;
        }

        // Set before the result panel is given the record.
        run.rewardCount = reply.Int("rewardCount");
        assignmentCompletePanel.Initialize(run, App.HideFastProgScreen, closeCallback: null);
        // The row is hidden, not removed, and its countdown is stopped.
        rowsById[run.id].Hide().UpdateOnCompleteCompleteAssignmentTask();
    }

    /// <summary>A member's text when it is a whole number of seconds, else null.</summary>
    private static string? Date(JsonNode? record, string name) =>
        long.TryParse(record.Text(name), CultureInfo.InvariantCulture, out _) ? record.Text(name) : null;

    private void BuildRows(Bundle icons)
    {
        Rows.Fill(Hub.playerAssignmentDataRepository.QueryWithUnClaimedAndNonExpiredCondition(), (row, run) =>
        {
            row.Initialize(run, icons);
            // The click passes the id and not the record, so OnListItemClick looks the record up
            // afresh.
            row.gotoButton.Listen(() => OnListItemClick(run.id));
            rowsById[run.id] = row;
        });
        // Each listed assignment has entered rowsById by now, so a count of 0 means that there is
        // none to show.
        missingAssignmentText.Show(rowsById.Count == 0);
    }
}
