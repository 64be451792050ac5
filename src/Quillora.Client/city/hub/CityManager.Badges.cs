/*
 * Marks the buildings that have news for the player and fills the list of running buffs.
 * UpdateNotificationDictionary pairs the badge nodes with their scenes and checks the skill points
 * at once; the academy badge waits for the reply to LoadAcademyCompletionData, so the pairing has
 * to come first. For the buffs, PoolBuffListItem makes the icon lookup that ShowBuff reads when
 * LoadAndDisplayPlayerBuffs rebuilds the rows.
 */
namespace Quillora.Client.City;

// The badges on the buildings, and the list of active buffs. Neither a badge nor a buff's icon is ever switched off.
public sealed partial class CityManager
{
    private const int InitialBuffRows = 10;
    private const int MaxBuffRows = 25;

    public static readonly IReadOnlyList<string> BadgeScenes =
        [SceneList.MAP, SceneList.ACADEMY, SceneList.INVENTORY, SceneList.ITEMINVENTORY, SceneList.HATCHERY, SceneList.SKILLTREE];

    /// <summary>In the order of <see cref="BadgeScenes"/>.</summary>
    public required List<Node> notificationObjectList;
    public required List<BuffListIcon> buffIconObjectsList;
    public required Template buffTextListItem;
    public required Node buffTextListPanel;

    private Dictionary<string, Node> notificationObjectDictionary = [];
    private Dictionary<string, BuffListIcon> buffIconDictionary = [];

    /// <summary>
    /// A field initializer could not read the template and the panel, so the list is made on first
    /// use.
    /// </summary>
    private PooledList<BuffTextListItem> BuffRows => field ??= new(buffTextListItem, buffTextListPanel, InitialBuffRows, MaxBuffRows);

    public void LoadAndDisplayPlayerBuffs()
    {
        foreach (var row in BuffRows.Rows)
        {
            // This method runs again after the news popup and after the daily login request, so
            // the timers of rows already on show are reset before the rows are cleared.
            row.buffExpiryTimer.ResetTimerTween();
        }

        BuffRows.Clear();
        foreach (var buff in Player.GetSortedBuffList().Where(buff => buff.expiryDate > TimeHelper.CurrentUnixTime()))
        {
            buff.properties.SetUpPropertiesDictionary();
            // A buff with two properties gets two rows. The dictionary has to be set up before its
            // keys are read.
            foreach (var property in buff.properties.propertyDictionary.Keys)
            {
                ShowBuff(buff, property);
            }
        }
    }

    private void PoolBuffListItem()
    {
        Pools.CreateScenePool(buffTextListItem, InitialBuffRows, MaxBuffRows);
        buffIconDictionary = buffIconObjectsList.ToDictionary(icon => icon.buffID);
    }

    private void ShowBuff(PlayerBuffData buff, string property)
    {
        var icon = buffIconDictionary.GetValueOrDefault(property)?.Show();
        // A property without an icon still gets its row, with a null icon. When the list is full,
        // Add gives null and only the row is missing, as the icon is already shown.
        if (BuffRows.Add() is { } row)
        {
            row.Initialize(buff, property, icon);
        }
        else
        {
            Log.Info("Unable to get list item!");
        }
    }

    private void UpdateNotificationDictionary()
    {
        // Zip pairs by position and stops at the shorter list. A scene left without a node has no
        // entry, and LightBadgeIf would throw on news for it.
        notificationObjectDictionary = BadgeScenes.Zip(notificationObjectList).ToDictionary();
        CheckForGameNotifications();
    }

    private void CheckForGameNotifications() => LightBadgeIf(SceneList.SKILLTREE, Player.skillTree.skillPoints > 0);

    private void LoadAcademyCompletionData() => AcademyDataWithDelegate(GetAcademyCallback);

    private void GetAcademyCallback(JsonNode reply)
    {
        var (missions, assignments) = (Hub.playerMissionDataRepository, Hub.playerAssignmentDataRepository);
        missions.LoadDataFromJson(reply.Member("playerMissions"), true, null);
        assignments.LoadDataFromJson(reply.Member("playerAssignments"), true, null);
        // Both calls aim at one badge and a false one changes nothing, so a mission or an
        // assignment is enough to light it.
        LightBadgeIf(SceneList.ACADEMY, missions.QueryWithCompletedUnClaimedCondition(1).Any());
        LightBadgeIf(SceneList.ACADEMY, assignments.QueryWithCompletedCondition().Any());
    }

    private void LightBadgeIf(string scene, bool hasNews)
    {
        if (hasNews)
        {
            notificationObjectDictionary[scene].Show();
        }
    }
}
