namespace Quillora.Client.City;

// Opening the login calendar, and asking for the next day's.
public sealed partial class CityManager
{
    private const string CalendarDialogue = "8";

    /// <summary>Up to this city progress the dialogue after the calendar is still to be shown.</summary>
    private const int CalendarDialogueProgress = 7;

    public required LoginBonusPopupPanel loginBonusPanel;
    public required Node dailyButton;

    private Tween? loginBonusTimer;

    public void LaunchLoginPopup()
    {
        Hub.playerLoginTime = TimeHelper.CurrentUnixTime();
        var today = FindLoginReward();
        dailyButton.Show(today is not null);
        if (today is not null)
        {
            loginBonusPanel.Initialize(today, OnLoginPopupClosed);
        }
    }

    /// <summary>The day that the server named, or else the one shown last; null unless it has a calendar that can be shown.</summary>
    private static LoginRewardData? FindLoginReward()
    {
        var today = Hub.loginRewardDataRepository.DataSet.FirstOrDefault();
        if (today is null && Prefs is { LoginCampaignId: { } campaignId, LoginCampaignClaimedDay: > 0 and var day })
        {
            today = new LoginRewardData(campaignId, day);
        }

        return today?.campaignMasterReference?.campaignType == GameController.LoginBonusType30Days ? today : null;
    }

    private void OfferLoginBonus()
    {
        if (Hub.loginRewardDataRepository.isLoaded())
        {
            LaunchLoginPopup();
        }
        else
        {
            dailyButton.Show(FindLoginReward() is not null);
            RestartLoginBonusTimerAndCheckNewsData();
        }
    }

    private void OnLoginPopupClosed()
    {
        if (Player.tutorial is QuilloraTutorialData { city: <= CalendarDialogueProgress })
        {
            Hub.TriggerTutorial(CalendarDialogue, SceneList.CITY);
        }

        RestartLoginBonusTimerAndCheckNewsData();
    }

    private void RestartLoginBonusTimerAndCheckNewsData()
    {
        loginBonusTimer?.Cancel();
        loginBonusTimer = Tween.After(this, GameController.DateTimeSecondsPerDay, LaunchLoginBonusPanel);
    }
}
