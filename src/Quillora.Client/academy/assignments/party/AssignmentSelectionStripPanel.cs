/*
 * Builds a row for each monster at home and keeps the ticks in step with the caller's list of
 * slots. The first opening goes through LoadRows and BuildRows; later ones only run UpdateTick,
 * until FinalizeScene drops the rows. Clicks go through OnClickMonsterIcon to the caller's
 * callbacks, and monstersSelected holds the choices to the number of slots.
 */
namespace Quillora.Client.Academy;

/// <summary>Offers the monsters that are at home for an assignment, those that counter its enemies first.</summary>
public sealed class AssignmentSelectionStripPanel : Component
{
    private const int InitialRows = 10;
    private const int NoSlot = -1;

    public required ScrollView monsterScrollRect;
    public required ScrollRectHelper monsterscrollRectHelper;
    public required Template listItemTmpl;
    public required Text noMonstersText;

    /// <summary>
    /// Rows by the id of their monster. Ticks and the tally are worked out from here, and
    /// OnClickMonsterIcon indexes it directly, so it must be called only with ids that still have a
    /// row.
    /// </summary>
    private readonly Dictionary<string, AssignmentMonsterListItem> playerAssignmentMonsterListItemScriptList = [];
    private PooledList<AssignmentMonsterListItem>? rows;

    /// <summary>Whether the rows are built. They stay until the panel closes.</summary>
    private bool isInitializedOnce;
    private AssignmentPanel? assignmentPanel;
    private List<int> enemyCounterElementList = [];
    private GameController.OnPostCloseDelegate? closeCallback;
    private GameController.OnSelectDelegateWithStringKeyAndSprite? selectCallback;
    private GameController.OnSelectDelegateWithStringKeyAndSprite? deSelectCallBack;

    /// <summary>The panel's own list, with an entry for each slot.</summary>
    private List<string> playerMonsterInstanceIDList = [];
    /// <summary>
    /// Counts empty slots too: a list of three entries with one monster in it gives a cap of 3.
    /// </summary>
    private int assignmentCap;
    private int monstersSelected;

    /// <summary>
    /// The caller, list and callbacks are replaced before the early return, so that rows built
    /// earlier report to the latest caller. The list is kept by reference, so a change the caller
    /// makes to it shows at the next UpdateTick.
    /// </summary>
    public void Initialize(
        AssignmentPanel caller,
        AssignmentData assignmentData,
        List<string> playerMonsterInstanceIDList,
        GameController.OnPostCloseDelegate? closeDelegateCallback,
        GameController.OnSelectDelegateWithStringKeyAndSprite selectCallback,
        GameController.OnSelectDelegateWithStringKeyAndSprite deselectCallback)
    {
        this.Show();
        (assignmentPanel, closeCallback) = (caller, closeDelegateCallback);
        (this.selectCallback, deSelectCallBack) = (selectCallback, deselectCallback);
        (this.playerMonsterInstanceIDList, assignmentCap) = (playerMonsterInstanceIDList, playerMonsterInstanceIDList.Count);
        if (isInitializedOnce)
        {
            UpdateTick();
            return;
        }

        enemyCounterElementList = ElementOrder(assignmentData);
        noMonstersText.Hide();
        StartTask(LoadRows());
    }

    public void OnClickClose()
    {
        closeCallback?.Invoke();
        ClosePopup(finalize: false);
    }

    /// <summary>
    /// Without finalize the rows are kept for a quick reopening; with it the next opening has to
    /// load them again.
    /// </summary>
    public void ClosePopup(bool finalize)
    {
        if (finalize)
        {
            FinalizeScene(null);
        }

        this.Hide();
    }

    /// <summary>Frees the rows and forgets every choice.</summary>
    public void FinalizeScene(Action? postCallback)
    {
        rows?.DestroyPool();
        rows = null;
        playerAssignmentMonsterListItemScriptList.Clear();
        isInitializedOnce = false;
        // The dictionary is already empty here, so this only sets the tally back to zero.
        UpdateTick();
        postCallback?.Invoke();
    }

    /// <summary>
    /// IndexOf gives the slot, or -1 for a monster outside the party, which SetSlot takes as an
    /// untick. With the list [a, Nobody, b], the row of b gets slot 2 and the row of c gets -1. The
    /// tally counts ticked rows, so an id in the list without a row adds nothing.
    /// </summary>
    public void UpdateTick()
    {
        foreach (var (id, row) in playerAssignmentMonsterListItemScriptList)
        {
            row.SetSlot(playerMonsterInstanceIDList.IndexOf(id));
        }

        monstersSelected = playerAssignmentMonsterListItemScriptList.Values.Count(row => row.IsChosen);
    }

    /// <summary>
    /// An id without a row is passed over. The row is hidden, not freed; the pool still owns it.
    /// </summary>
    public void RemoveListItem(IEnumerable<string> monsters)
    {
        foreach (var id in monsters)
        {
            playerAssignmentMonsterListItemScriptList.Remove(id, out var row);
            row?.Hide();
        }
    }

    /// <summary>
    /// A click on a chosen row always unticks it, while a click on another is ignored once every
    /// slot is taken. The slot is read before the callback runs, so a callback that moves the
    /// current slot does not change this row's.
    /// </summary>
    public void OnClickMonsterIcon(string instanceID)
    {
        var row = playerAssignmentMonsterListItemScriptList[instanceID];
        if (row.IsChosen)
        {
            row.SetSlot(NoSlot);
            deSelectCallBack?.Invoke(instanceID, null);
            monstersSelected--;
        }
        else if (monstersSelected < assignmentCap && assignmentPanel is not null)
        {
            row.SetSlot(assignmentPanel.currentPlayerAssignmentSlotIndex);
            selectCallback?.Invoke(instanceID, row.icon.image.Sprite);
            monstersSelected++;
        }
    }

    /// <summary>
    /// Except leaves out what the first part already names, so no element of the second part
    /// repeats one. With enemy counters [3, 1] and a table that yields 0 to 4, the order is [3, 1,
    /// 0, 2, 4].
    /// </summary>
    private static List<int> ElementOrder(AssignmentData assignment)
    {
        var everyCounter = Enumerable.Range(GameController.ElementWater, GameController.ElementShadow + 1)
            .Select(element => GameController.counterElementLookUpTable[element]);
        return [.. assignment.CounterElements(), .. everyCounter.Except(assignment.CounterElements())];
    }

    /// <summary>
    /// The rows do not exist yet when Initialize returns. Opening the strip again in the meantime
    /// starts a second load, which BuildRows drops if the first has already finished.
    /// </summary>
    private IEnumerator<Wait> LoadRows()
    {
        yield return Wait.Frame;
        this.UseBundle(GameController.AssetBundleNameMonsterPortrait, BuildRows);
    }

    private void BuildRows(Bundle portraits)
    {
        // The strip may have been closed, or opened again, while the portraits were on their way.
        if (!IsRunning || isInitializedOnce)
        {
            return;
        }

        var owned = Hub.playerMonsterDataRepository;
        rows = new(listItemTmpl, monsterScrollRect.Content, InitialRows, owned.DataSet.Count);
        rows.Fill(owned.SortWithSpecifiedElementsOrder(PlayerMonsterData.StatusNormal, enemyCounterElementList), (row, monster) =>
        {
            row.Initialize(monster, portraits, () => OnClickMonsterIcon(monster.id));
            playerAssignmentMonsterListItemScriptList[monster.id] = row;
        });
        noMonstersText.Show(rows.Rows.Count == 0);
        // Has to follow Fill, which enters the rows in the dictionary. This is where monsters
        // already in the party get their first ticks.
        UpdateTick();
        monsterScrollRect.NormalizedPosition = 1;
        monsterscrollRectHelper.Initialize(isForce: false);
        isInitializedOnce = true;
    }
}
