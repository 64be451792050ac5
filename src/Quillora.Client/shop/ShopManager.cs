/*
 * Opens the shop behind a progress screen and switches between its tabs. OnOpen starts
 * InitializeScene, which collects the tab panels and requests the catalogue; InitializeTabs then
 * asks for the item bundle, with which DrawTabs fills the lists, and Open selects the first tab
 * and removes the progress screen. OnFinalize drops the catalogue handler and closes the lists.
 */
namespace Quillora.Client.Shop;

/// <summary>The shop scene: its six tabs and the egg draw.</summary>
public sealed partial class ShopManager : SceneController
{
    public const string shopMusic = "music_scene_shop";

    public required ResourcePanel resourcePanel;
    public required IReadOnlyList<Button> tabButtons;
    public required IReadOnlyList<Node> tabPanels;
    public required IReadOnlyList<Text> tabTextLabels;
    public required TabHelperScript tabHelperScript;

    private IPurchaseTabStrip[] tabStrips = [];
    private int openingTabIndex;
    /// <summary>
    /// Matches no tab, so the first selection is not taken for a repeat and ignored by OnClickTab.
    /// </summary>
    private int currentTabIndex = -1;

    public IReadOnlyList<IPurchaseTabStrip> GetTabStrips() => tabStrips;

    /// <summary>Highlights a tab's button and opens the tab.</summary>
    public void SelectTab(int tabIndex)
    {
        tabHelperScript.UpdateHighlightTab(tabIndex);
        OnClickTab(tabIndex);
    }

    public void OnClickTab(int tabIndex)
    {
        if (tabIndex == currentTabIndex)
        {
            return;
        }

        currentTabIndex = tabIndex;
        Hub.UpdateTabState(tabButtons, tabPanels, tabTextLabels, tabIndex);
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

    protected override void OnOpen()
    {
        GameController.currentResourcePanel = resourcePanel;
        App.ShowProgressScreen();
        // Taken at the start but used only in Open, once the tabs can be shown.
        openingTabIndex = MobileShopManager.Instance.TakeOpeningTab();
        Audio.PlayMusic(shopMusic);
        StartTask(InitializeScene());
    }

    protected override void OnFinalize()
    {
        // Needed when the scene closes before the catalogue has answered; if the handler is
        // already gone, this does nothing.
        Hub.shopItemDataRepository.LoadRefused -= InitializeTabs;
        Array.ForEach(tabStrips, strip => strip.FinalizeScene(null));
    }

    private IEnumerator<Wait> InitializeScene()
    {
        yield return Wait.Frame;
        PoolMonsterListItem();
        RegisterErrorRange(801, PurchaseConfirmationPanel.TooDear);
        // Keeps the order of tabPanels, on which DrawTabs and OnClickTab rely when they use a
        // tab's index.
        tabStrips = [.. tabPanels.Select(panel => panel.Require<ShopBasePanel>())];
        InitializePurchaseItemList();
    }

    // The store need not be waited for: until it is ready it counts as unavailable.
    private void InitializePurchaseItemList()
    {
        // Subscribed before the request, so that a refused load also leads to InitializeTabs and
        // does not leave the progress screen up.
        Hub.shopItemDataRepository.LoadRefused += InitializeTabs;
        Hub.shopItemDataRepository.LoadData(isForceReload: false, InitializeTabs);
    }

    private void InitializeTabs()
    {
        Hub.shopItemDataRepository.LoadRefused -= InitializeTabs;
        this.UseBundle(GameController.AssetBundleNameItem, _ => DrawTabs(), Open);
    }

    private void DrawTabs()
    {
        foreach (var (index, type) in ShopTabs.purchaseItemTypeLookUpTable)
        {
            tabStrips[index].InitializeScene(null, type, OnCompletePurchaseGachaTaskDelegate);
        }
    }

    private void Open()
    {
        SelectTab(openingTabIndex);
        App.HideProgressScreen();
    }
}
