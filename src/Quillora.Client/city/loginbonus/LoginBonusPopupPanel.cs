/*
 * Shows the campaign's days as tiles and credits today's reward once. Initialize loads the icons,
 * then BuildCalendar marks each day and adds its tile; without icons, GrantUnseen credits the
 * reward with no calendar. SetClaimedStatus puts today's reward in dueReward, and GrantDueReward
 * empties it, whichever comes first: the end of the tick, Close or the next Initialize. The day
 * stored in Prefs keeps a second opening from making the same reward due again.
 */
namespace Quillora.Client.City;

/// <summary>The login calendar. The server has already paid today's reward; this adds the same to the records on the device.</summary>
public sealed class LoginBonusPopupPanel : Component
{
    private const int InitialTiles = 24;
    private const int MaxTiles = 30;
    /// <summary>
    /// The calendar opens at one of its two ends: day 12 still at the start, day 13 at the far end.
    /// </summary>
    private const int LastDayAtStart = 12;

    public required ResourcePanel resourcePanel;
    public required Node listPanel;
    public required Template listItemTmpl;
    public required LoginBonusRewardsPopupPanel loginBonusRewardsPopupPanel;
    public required ScrollView bonusScrollRect;

    private readonly Dictionary<int, LoginBonus4x6ListItem> tilesByDay = [];
    private LoginRewardData? loginRewardData;
    private GameController.OnPostCloseDelegate? closeCallback;

    /// <summary>Today's reward, from when its day is stored as claimed until it has been granted.</summary>
    private RewardData? dueReward;

    /// <summary>
    /// The same list stays in use after DestroyPool, so BuildCalendar can fill it again.
    /// </summary>
    private PooledList<LoginBonus4x6ListItem> Tiles => field ??= new(listItemTmpl, listPanel, InitialTiles, MaxTiles);

    public void Initialize(LoginRewardData loginRewardData, GameController.OnPostCloseDelegate? closeCallback)
    {
        // A reward still due from an earlier calendar is credited first, as SetClaimedStatus would
        // overwrite it.
        GrantDueReward();
        (this.loginRewardData, this.closeCallback) = (loginRewardData, closeCallback);
        this.UseBundle(
            GameController.AssetBundleNameItem,
            icons => BuildCalendar(loginRewardData, icons),
            onFailure: () => GrantUnseen(loginRewardData));
    }

    public void ShowPanel() => this.Show();

    public void ShowTodayLoginBonusPopup() => OnClickBonus(loginRewardData?.day ?? 0);

    /// <summary>Claims today's reward, or previews another day's.</summary>
    public void OnClickBonus(int day)
    {
        // Also stops here when no calendar has been set, which is how ShowTodayLoginBonusPopup can
        // pass day 0.
        if (loginRewardData?.campaignMasterReference?.FindRewardDataForDay(day) is not { itemMasterReference: not null } reward)
        {
            return;
        }

        var isToday = day == loginRewardData.day;
        if (isToday)
        {
            GrantDueReward();
        }

        // For today's reward, OK closes the calendar too; after a preview it stays open. A day
        // without a tile has no picture.
        loginBonusRewardsPopupPanel.Initialize(reward, tilesByDay.GetValueOrDefault(day)?.rewardImage.Sprite, isToday ? Close : null);
    }

    public void AddBonusIconClickListener(Button button, int day) => button.Listen(() => OnClickBonus(day));

    public void Close()
    {
        // Covers a player who closes the calendar before the tick has ended. After the tick
        // nothing is due and this does nothing.
        GrantDueReward();
        closeCallback?.Invoke();
        FinalizeScene();
        this.Hide();
    }

    public void FinalizeScene(Action? postCallback = null)
    {
        tilesByDay.Clear();
        Tiles.DestroyPool();
        postCallback?.Invoke();
    }

    private void BuildCalendar(LoginRewardData today, Bundle icons)
    {
        FinalizeScene();
        // One reward is kept per day, so tilesByDay and the tiles agree.
        foreach (var reward in today.campaignMasterReference?.rewardDataRepository.SortByDay().DistinctBy(reward => reward.day) ?? [])
        {
            // Comes before AddTile, which reads the status. It also makes today's reward due even
            // if the list has no room for its tile.
            SetClaimedStatus(reward, today);
            AddTile(reward, icons);
        }

        ShowPanel();
        bonusScrollRect.NormalizedPosition = today.day > LastDayAtStart ? 1 : 0;
    }

    // The server names the day only once, so a calendar that cannot open must not hold the reward back.
    private void GrantUnseen(LoginRewardData today)
    {
        if (today.campaignMasterReference?.FindRewardDataForDay(today.day) is { } reward)
        {
            SetClaimedStatus(reward, today);
            GrantDueReward();
        }
    }

    private void SetClaimedStatus(RewardData reward, LoginRewardData today)
    {
        // With today at 5, day 6 is unclaimed and day 4 claimed. Day 5 is today's claim only while
        // Prefs holds another campaign or day; when the calendar opens again it is simply claimed.
        reward.claimedStatus = reward.day > today.day ? RewardData.ClaimedStatusNone : RewardData.ClaimedStatusClaimed;
        if (reward.day == today.day && (Prefs.LoginCampaignId, Prefs.LoginCampaignClaimedDay) != (today.campaignId, today.day))
        {
            reward.claimedStatus = RewardData.ClaimedStatusTodayClaimed;
            (Prefs.LoginCampaignId, Prefs.LoginCampaignClaimedDay) = (today.campaignId, today.day);
            dueReward = reward;
        }
    }

    private void AddTile(RewardData reward, Bundle icons)
    {
        if (Tiles.Add() is not { } tile)
        {
            return;
        }

        // Linked before Initialize, which can start the tick that reports back through this
        // reference.
        tile.tickAnimationPanelScript.LoginBonusPopupPanelScript = this;
        tile.Initialize(reward, icons);
        tilesByDay[reward.day] = tile;
        if (reward.claimedStatus == RewardData.ClaimedStatusNone)
        {
            AddBonusIconClickListener(tile.collectButton, reward.day);
        }
    }

    private void GrantDueReward()
    {
        if (dueReward is not { itemMasterReference: { } item } reward)
        {
            return;
        }

        // Emptied before the credit, so that a later call finds nothing to pay twice.
        dueReward = null;
        Payout.Credit(reward, item);
        resourcePanel.Refresh();
    }
}
