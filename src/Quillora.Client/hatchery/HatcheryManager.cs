/*
 * Runs the hatchery scene from opening to closing. OnOpen shows the progress screen and
 * InitializeScene requests the slots; the reply is kept while runes, items and monsters load one
 * after another, and then fills the hatchery repository. After that the incubators are set up,
 * then the eggs, whose callback activates the incubator strip and hides the progress screen.
 * OnClickTab switches the panels and tells both strips which of them is active.
 */
using Quillora.Client.Shop;

namespace Quillora.Client.Hatchery;

/// <summary>The hatchery scene: loads the incubators and the player's belongings, and switches between its two tabs.</summary>
public sealed partial class HatcheryManager : SceneController
{
    public const int TabIncubator = 0;
    public const int TabEgg = 1;
    public const string hatcheryMusic = "music_scene_hatchery";

    public required IReadOnlyList<Button> tabButtons;
    public required IReadOnlyList<Node> tabPanels;
    public required TabHelperScript tabHelper;
    public required ResourcePanel resourcePanel;
    public IReadOnlyList<Node> tutorialScreenList = [];

    private ITabStrip[] tabStrips = [];
    /// <summary>
    /// Starts at -1, which is no tab, so that the first OnClickTab gets past the check for the
    /// current tab even with index 0.
    /// </summary>
    private int currentTabIndex = -1;
    private JsonNode? response;
    private Action? initializationPostCallback;

    public IncubatorsManager Incubators => Node.Require<IncubatorsManager>();

    public EggsManager Eggs => Node.Require<EggsManager>();

    public IEnumerator<Wait> InitializeScene(Action? postCallback)
    {
        yield return Wait.Frame;
        initializationPostCallback = postCallback;
        Tutorials.RegisterPanel(tutorialScreenList);
        InitializeErrorMessage();
        // The order must match TabIncubator and TabEgg, because OnClickTab compares each strip's
        // position with the tab index: tab 1 gives false to Incubators and true to Eggs.
        tabStrips = [Incubators, Eggs];
        Audio.PlayMusic(hatcheryMusic);
        HatcheryDataWithDelegate(this, HatcheryDataCallback);
    }

    public void OnClickTab(int tabIndex)
    {
        if (tabIndex == currentTabIndex)
        {
            return;
        }

        // Refused before currentTabIndex changes, so the present tab stays and a later click is
        // checked afresh.
        if (tabIndex == TabEgg && !Hub.playerItemDataRepository.QueryForEgg().Any())
        {
            Prompt.Notify(Localize("hatchery_warning_no_egg"));
            return;
        }

        currentTabIndex = tabIndex;
        Hub.UpdateTabState(tabButtons, tabPanels, tabIndex);
        tabHelper.UpdateHighlightTab(tabIndex);
        foreach (var (index, strip) in tabStrips.Index())
        {
            strip.OnTabActivated(index == tabIndex);
        }
    }

    public void GotoCity()
    {
        Audio.PlayTapCloseEffect();
        App.SwitchScene(SceneList.CITY);
    }

    public void GoToGemShop() => FinalizeScene(() => MobileShopManager.Instance.NotifyGoToShop(GameController.ShopItemTypeGems));

    protected override void OnOpen()
    {
        App.ShowProgressScreen();
        StartTask(InitializeScene(() => Incubators.OnTabActivated(true)));
    }

    protected override void OnFinalize()
    {
        Tween.CancelAll();
        // The eggs are finalized from the incubators' callback, so the egg grid is destroyed only
        // once the incubators have called back.
        Incubators.FinalizeScene(() => Eggs.FinalizeScene(null));
    }

    private void InitializeErrorMessage()
    {
        RegisterErrorRange(501, 526);
        RegisterErrorRange(601, 606);
    }

    private void HatcheryDataCallback(JsonNode reply)
    {
        // Kept in a field because it is read at the end of the chain of loads, in
        // LoadPlayerHatcheryData.
        response = reply;
        StartTask(ParseAndCreateHatchery());
    }

    private IEnumerator<Wait> ParseAndCreateHatchery()
    {
        yield return Wait.Frame;
        LoadPlayerRuneData();
    }

    /// <summary>
    /// Each load starts the next from its callback, so the slots are read last, after runes, items
    /// and monsters.
    /// </summary>
    private void LoadPlayerRuneData() => Hub.playerRuneDataRepository.LoadData(false, LoadPlayerItemData);

    private void LoadPlayerItemData() => Hub.playerItemDataRepository.LoadData(false, LoadPlayerMonsterData);

    private void LoadPlayerMonsterData() => Hub.playerMonsterDataRepository.LoadData(false, LoadPlayerHatcheryData);

    private void LoadPlayerHatcheryData() =>
        Hub.playerHatcheryDataRepository.LoadDataFromJson(response.Member(SlotsMember), true, PostLoadProcess);

    private void PostLoadProcess()
    {
        // The loads can end after the scene has been closed, and then nothing more is built.
        if (!IsFinalized)
        {
            Incubators.InitializeScene(InitializeEggTab);
        }
    }

    private void InitializeEggTab()
    {
        // The egg panel is shown while its set-up starts and then gets its earlier visibility
        // back, so the tab in view stays the same. The callback below runs later, since
        // EggsManager waits a frame before calling it.
        var wasShown = tabPanels[TabEgg].IsShown;
        tabPanels[TabEgg].Show();
        Eggs.InitializeScene(() =>
        {
            initializationPostCallback?.Invoke();
            App.HideProgressScreen();
        });
        tabPanels[TabEgg].Show(wasShown);
    }
}
