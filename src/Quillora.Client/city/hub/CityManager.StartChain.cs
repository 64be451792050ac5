/*
 * Takes the city from an empty scene to a playable one, one step at a time: game config, tutorial
 * record, items, runes, monsters, portrait, map, news, login bonus. Each step starts the next from
 * its callback, so a step that does not call on stops the chain. PostLoadTutorialDataProcess can
 * turn a new player away to a guided scene instead. Later runs enter part-way: RestartChain at the
 * config, LaunchNewsPanel at the items, the daily timer at the login bonus.
 * PostLoadLoginBonusDataProcess ends a full run and hides the progress screen.
 */
namespace Quillora.Client.City;

// The steps by which the city loads, each started by the one before.
public sealed partial class CityManager
{
    /// <summary>Up to this hatchery progress the guided hatchery is still to be played.</summary>
    private const int GuidedHatcheryProgress = 3;

    /// <summary>
    /// Set by LaunchNewsPanel and read several replies later by PostLoadPlayerDataProcess, since
    /// the steps between them do not pass it on.
    /// </summary>
    private bool isNewNotificationOnly;
    /// <summary>
    /// Stays false when the server's reply holds no record, so a restart asks for it again.
    /// </summary>
    private bool isTutorialSynced;

    private IEnumerator<Wait> InitializeScene()
    {
        yield return Wait.Frame;
        App.mobileShopManager.Initialize();
        playerCard.Refresh();
        // Done once per opening. A restart enters at LoadGameConfig and relies on the icon lookup
        // made here.
        PoolBuffListItem();
        LoadGameConfig();
    }

    private void RestartChain()
    {
        App.ShowProgressScreen();
        LoadGameConfig();
    }

    private void LoadGameConfig()
    {
        if (Config.IsLoaded)
        {
            LoadTutorialData();
        }
        else
        {
            UpdateGameConfigWithDelegate(GetGameConfigCallback);
        }
    }

    private void GetGameConfigCallback(JsonNode reply)
    {
        Hub.gameConfig = GameConfig.FromServerList(reply.Member("gameConfigs"));
        LoadTutorialData();
    }

    private void LoadTutorialData()
    {
        // A record stored on the device comes first: once it is taken, no tutorial request is
        // sent.
        if (Prefs.TutorialJson is { Length: > 0 } stored)
        {
            TakeTutorialRecord(stored);
        }

        if (isTutorialSynced)
        {
            PostLoadTutorialDataProcess();
        }
        else
        {
            TutorialDataWithDelegate(TutorialDataCallback);
        }
    }

    private void TutorialDataCallback(JsonNode reply)
    {
        if (reply.Member(GameController.KeyTutorial) is { } record)
        {
            TakeTutorialRecord(record.Write());
        }

        PostLoadTutorialDataProcess();
    }

    private void TakeTutorialRecord(string json)
    {
        Player.tutorial = QuilloraTutorialData.CreateQLRTutorialDataFromJSON(json);
        isTutorialSynced = true;
    }

    private void PostLoadTutorialDataProcess()
    {
        // Without a usable record an empty one takes its place, so the later steps can count on a
        // QuilloraTutorialData.
        var progress = Player.tutorial as QuilloraTutorialData ?? new QuilloraTutorialData();
        Player.tutorial = progress;
        Tutorials.Initialize();

        // City progress is tested first. City 0 leads to the prebattle whatever the hatchery says;
        // city 1 with hatchery 3 leads to the hatchery, and with hatchery 4 to the normal loading.
        // Both guided branches end the chain here, before the player's items are loaded.
        if (progress.city <= 0)
        {
            Tutorials.isGuidedTutorial = true;
            GoToGuidedPrebattle();
        }
        else if (progress.hatchery <= GuidedHatcheryProgress)
        {
            Tutorials.isGuidedTutorial = Tutorials.isAtHatchery = true;
            GoToGuidedHatchery();
        }
        else
        {
            LaunchNewsPanel(isNewNotificationOnly: true);
        }
    }

    private void LaunchNewsPanel(bool isNewNotificationOnly)
    {
        this.isNewNotificationOnly = isNewNotificationOnly;
        App.ShowProgressScreen();
        LoadPlayerItemData();
    }

    private void LoadPlayerItemData() => Load(Hub.playerItemDataRepository, LoadPlayerRuneData);

    private void LoadPlayerRuneData() => Load(Hub.playerRuneDataRepository, LoadPlayerMonsterData);

    /// <summary>
    /// Load guards only the step it is given, so the portrait's own callback needs a WhileOpen as
    /// well.
    /// </summary>
    private void LoadPlayerMonsterData() =>
        Load(Hub.playerMonsterDataRepository, () => playerCard.playerProfileImage.Load(WhileOpen(PreparePlayerMap)));

    private void PreparePlayerMap() => MapWithDelegate(GetMapCallback);

    private void GetMapCallback(JsonNode reply) =>
        Hub.playerMapDataRepository.LoadDataFromJson(reply.Member(HttpResponseKeys.PlayerMapData), true, PostLoadPlayerDataProcess);

    private void PostLoadPlayerDataProcess()
    {
        Audio.PlayMusic(musicSceneCity);
        App.mobileShopManager.Enabled = true;
        resourcePanel.Refresh();

        var news = Hub.playerNewsDataRepository;
        newsButton.Show(news.isLoaded());
        // When the city opens, 0 new messages lead straight on to the login bonus; when the player
        // asked for the news, the count does not matter. News that is not loaded is skipped either
        // way.
        if (!news.isLoaded() || (isNewNotificationOnly && news.NewNotificationMessageCount <= 0))
        {
            LaunchLoginBonusPanel();
            return;
        }

        // Cleared only after the test above has read it. From here the chain goes on when the
        // panel calls LaunchLoginBonusPanel.
        news.ResetNewNotificationMessageCount();
        newsPanel.Initialize(isNewNotificationOnly, listPanel: null, LaunchLoginBonusPanel);
    }

    private void LaunchLoginBonusPanel() => CityLoginBonusWithDelegate(CityLoginBonusCallback);

    private void CityLoginBonusCallback(JsonNode response) => StartTask(ParseAndCreateLoginBonus(response));

    private IEnumerator<Wait> ParseAndCreateLoginBonus(JsonNode response)
    {
        yield return Wait.Frame;

        // A reward looks its campaign up when it is made.
        Hub.loginCampaignDataRepository.LoadDataFromJson(response.Member("loginCampaigns"), true, null);
        Hub.loginRewardDataRepository.LoadDataFromJson(response.Member("loginRewards"), true, null);
        PostLoadLoginBonusDataProcess();
    }

    private void PostLoadLoginBonusDataProcess()
    {
        OfferLoginBonus();
        fieldButton.Interactable = true;
        // The academy reply looks its badge up in this dictionary, so it is filled before the
        // request is sent.
        UpdateNotificationDictionary();
        LoadAcademyCompletionData();
        LoadAndDisplayPlayerBuffs();
        App.HideProgressScreen();
    }
}
