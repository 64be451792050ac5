namespace Quillora.Client.Shop;

/// <summary>The shop for every other scene: shortcuts into it, the popup that offers a missing item, and the energy refill.</summary>
public sealed partial class MobileShopManager : Singleton<MobileShopManager>
{
    public const int ShopStatePurchase = 0;
    public const int ShopStateConfirm = 1;

    public required Node mobileShopWindowPanel;
    public required Text mobileShopTitle;
    public required ShopBasePanel shopBasePanel;
    public ShopItemData? currentShopItemData;

    /// <summary>The tab on which the next visit to the shop opens.</summary>
    public int mobileShopTabIndex;

    private int mobileShopState;
    private Action? purchaseCallback;

    public void Initialize() => Hub.shopItemDataRepository.LoadData(isForceReload: false, null);

    /// <summary>The first tab when no tab has the type.</summary>
    public int GetTabIndexFromItemType(string itemType) =>
        ShopTabs.purchaseItemTypeLookUpTable.FirstOrDefault(tab => tab.Value == itemType).Key;

    /// <summary>Does nothing outside the shop.</summary>
    public void ForceChangeShopTabs(int index) => Game.Current.Find<ShopManager>()?.SelectTab(index);

    public void NotifyGoToShop(string itemDataType)
    {
        if (itemDataType == GameController.ShopItemTypeGems)
        {
            mobileShopTabIndex = GetTabIndexFromItemType(itemDataType);
        }

        GoToShop();
    }

    public void GoToGemShop() => NotifyGoToShop(GameController.ShopItemTypeGems);

    /// <summary>Inside the shop it only changes the tab.</summary>
    public void GoToShop()
    {
        if (GameManager.ActiveScene == SceneList.SHOP)
        {
            ForceChangeShopTabs(TakeOpeningTab());
        }
        else
        {
            App.SwitchScene(SceneList.SHOP);
        }
    }

    /// <summary>The tab that a shortcut has asked for. It holds for one visit.</summary>
    public int TakeOpeningTab()
    {
        var index = mobileShopTabIndex;
        mobileShopTabIndex = ShopTabs.TabSpecial;
        return index;
    }

    /// <summary>Offers the entries that hold an item which the player lacks. The callback runs after a purchase.</summary>
    public void NotifyPurchaseInformation(ItemData itemData, string itemType, Action? callback)
    {
        purchaseCallback = callback;
        var catalogue = Hub.shopItemDataRepository;
        var entry = catalogue.FindDataWithProductId(itemData.name.Replace("item_name_", ""));
        var offers = catalogue.QueryBundleData(itemData.name.Replace("name_", ""));
        currentShopItemData = entry ?? currentShopItemData;
        // The price is in gold or in gems, as the entry is priced, so the text names no currency.
        var price = entry is { gold: > 0 } ? entry.gold : entry?.gem ?? 0;
        Prompt.Choice(
            Localize("mobile_shop_no_item_warning", RecordText.Resolve(itemData.id), price),
            yesEvent: () => OpenMobileShop(itemType, offers),
            noEvent: ModalPanel.Dismiss);
    }

    public void NotifyPurchaseInformation(string itemType) =>
        OpenMobileShop(itemType, Hub.shopItemDataRepository.QueryWithTypeCondition(itemType));

    public void OpenMobileShop(string lookUpType, IEnumerable<ShopItemData> shopItems)
    {
        mobileShopWindowPanel.Show();
        shopBasePanel.Show();
        Initializetab(lookUpType, shopItems);
    }

    public void Initializetab(string itemLookUpType, IEnumerable<ShopItemData> shopItems) =>
        shopBasePanel.InitializeScene(null, itemLookUpType, shopItems, null);

    public void UpdateMobileState(int state)
    {
        mobileShopState = state;
        mobileShopTitle.Value = Localize(state == ShopStatePurchase ? "mobile_shop_label_title" : "mobile_shop_label_confirm");
    }

    /// <summary>Goes one step back: from the confirmation to the list, or from the list to the scene.</summary>
    public void ClosePopUp()
    {
        if (mobileShopState == ShopStateConfirm)
        {
            ReturnToList();
        }
        else
        {
            CloseWindow();
        }
    }

    public void ClosePanelWithCallback()
    {
        CloseWindow();
        purchaseCallback?.Invoke();
    }

    protected override void OnWake() => Game.Current.Scenes.Unloading += LeaveScene;

    protected override void OnDestroy() => Game.Current.Scenes.Unloading -= LeaveScene;

    private void ReturnToList()
    {
        shopBasePanel.Show().purchaseConfirmationPanel.ClosePopup();
        UpdateMobileState(ShopStatePurchase);
    }

    private void CloseWindow()
    {
        ReturnToList();
        shopBasePanel.Hide().FinalizeScene(() => mobileShopWindowPanel.Hide());
    }

    // Neither the popup nor a screen's actions may outlive that screen, for instance when the session expires.
    private void LeaveScene()
    {
        (purchaseCallback, prebattlePurchaseCallBack) = (null, null);
        if (mobileShopWindowPanel.IsShown)
        {
            // Closing the result closes the window too.
            shopBasePanel.purchaseConfirmationPanel.purchaseCompletePanel.ClosePopUp();
        }
    }
}
