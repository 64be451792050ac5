/*
 * Shows catalogue entries of one type as pooled rows and sends a tap on a row to the purchase that
 * its type needs. An InitializeScene overload stores the type and the draw callback, then Draw
 * replaces the rows and gives their buttons listeners chosen by that type. Gem packs go straight
 * to the store's Purchaser, while eggs and goods sold for currency go through the confirmation
 * panel. FinalizeScene releases the rows when the list closes.
 */
namespace Quillora.Client.Shop;

/// <summary>A list of catalogue entries of one type, which leads a tap to the right kind of purchase.</summary>
public sealed class ShopBasePanel : Component, IPurchaseTabStrip
{
    private const int InitialRows = 10;
    private const int MaxRows = 50;

    public required ScrollView scrollRect;
    public required PurchaseConfirmationPanel purchaseConfirmationPanel;
    public required Action<Node> rowLayout;
    public required Node missingListItemText;

    /// <summary>True for the list in the shop popup.</summary>
    public bool isMobileShop;

    /// <summary>
    /// The entry tapped last. Each new drawing of the list resets it to null.
    /// </summary>
    public ShopItemData? currentShopItemData;

    /// <summary>
    /// Finds the drawn row of an entry, whose picture the confirmation reuses. If two entries share
    /// an id, the later row replaces the earlier one here.
    /// </summary>
    private readonly Dictionary<string, ShopListItem> rowsById = [];
    private PooledList<ShopListItem>? rows;
    /// <summary>
    /// Handed on only for egg draws. Other purchases pass null to the confirmation.
    /// </summary>
    private GameController.OnCompleteTaskDelegate? onCompletePurchaseGachaTaskDelegate;

    public string PurchaseItemType { get; private set; } = "";

    /// <summary>
    /// Type and callback are set before anything is drawn, because Draw reads the type for the
    /// pool's name and for the listeners.
    /// </summary>
    public void InitializeScene(Action? postCallback, string purchaseItemType, GameController.OnCompleteTaskDelegate? onGachaPurchased)
    {
        (PurchaseItemType, onCompletePurchaseGachaTaskDelegate) = (purchaseItemType, onGachaPurchased);
        InitializeScene(postCallback);
    }

    /// <summary>Lists the catalogue's entries of the panel's type.</summary>
    public void InitializeScene(Action? postCallback)
    {
        Draw(Hub.shopItemDataRepository.QueryWithTypeCondition(PurchaseItemType));
        missingListItemText.Show(rowsById.Count == 0);
        postCallback?.Invoke();
    }

    public void InitializeScene(
        Action? postCallback,
        string purchaseItemType,
        IEnumerable<ShopItemData> items,
        GameController.OnCompleteTaskDelegate? onGachaPurchased)
    {
        (PurchaseItemType, onCompletePurchaseGachaTaskDelegate) = (purchaseItemType, onGachaPurchased);
        // The type is already set when the bundle arrives and Draw runs. If the bundle fails, Draw
        // does not run and the failure is reported.
        InitializeScene(postCallback, items);
    }

    /// <summary>Lists the given entries, once their pictures have loaded.</summary>
    public void InitializeScene(Action? postCallback, IEnumerable<ShopItemData> shopItems) =>
        this.UseBundle(GameController.AssetBundleNameItem, _ => Draw(shopItems), postCallback, onFailure: () => Errors.ReportFailure());

    public void FinalizeScene(Action? postCallback)
    {
        // The rows go before the callback runs, so the popup's window is hidden with its list
        // already emptied.
        DestroyRows();
        postCallback?.Invoke();
    }

    public void OnTabActivated(bool isActivate)
    {
        if (isActivate)
        {
            // Culls the list afresh when its tab comes to the front.
            scrollRect.Cull();
        }
    }

    public void OnGachaListItemClick(ShopItemData shopItemData) => AskToConfirm(shopItemData, onCompletePurchaseGachaTaskDelegate);

    public void OnNormalListItemClick(ShopItemData shopItemData)
    {
        // The confirmation must open before the popup hides this list and changes state. In the
        // confirm state, closing the popup leads back to the list and not out of the window.
        AskToConfirm(shopItemData, null);
        if (isMobileShop)
        {
            this.Hide();
            MobileShopManager.Instance.UpdateMobileState(MobileShopManager.ShopStateConfirm);
        }
    }

    public void OnGemListItemClick(ShopItemData shopItemData)
    {
        currentShopItemData = shopItemData;
        if (Purchaser.Instance.FindProduct(shopItemData.GetProductId()) is { } product)
        {
            // Covers the screen until the store answers. Both the success and the failure callback
            // take the cover away, and a new way out of the purchase must do the same.
            App.ShowFastLoadScreen();
            Purchaser.Instance.PurchaseProductID(product.Id, GemPurchaseSuccess, GemPurchaseFailed);
        }
    }

    protected override void OnStart() =>
        Errors.RegisterErrorHandler(PurchaseConfirmationPanel.TooDear, ErrorManager.ErrorHandler.For(PurchaseConfirmationPanel.TooDear));

    private static void GemPurchaseSuccess() => App.HideFastProgScreen();

    private static void GemPurchaseFailed() => App.HideFastProgScreen();

    private void Draw(IEnumerable<ShopItemData> entries)
    {
        // The old pool is destroyed before its reference is replaced. Otherwise its rows would
        // stay in the scroll content beside the new ones.
        DestroyRows();
        currentShopItemData = null;
        // The invariant culture keeps the name the same on every device: type "abc" gives
        // "TagPurchaseABCListItem" whatever the user's language.
        var listItemTagName = $"TagPurchase{PurchaseItemType.ToUpperInvariant()}ListItem";
        rows = new PooledList<ShopListItem>(new Template(listItemTagName, rowLayout), scrollRect.Content, InitialRows, MaxRows);
        rows.Fill(entries, (row, entry) =>
        {
            row.Initialize(entry, isCheckExpiryDate: false);
            foreach (var button in row.buyButtons)
            {
                AddListItemClickListener(button, entry);
            }

            rowsById[entry.id] = row;
        });
    }

    private void DestroyRows()
    {
        rows?.DestroyPool();
        rows = null;
        rowsById.Clear();
    }

    private void AddListItemClickListener(Button button, ShopItemData entry)
    {
        // A row may carry the listener of an earlier entry, and a tap would then start two
        // purchases.
        button.OnClick.RemoveAll();
        // The arms are tried in order, so the guarded gem arm must stand before the plain one. The
        // purchaser's state is read while the row is being filled, not at the tap, so the choice
        // holds until the list is drawn again. A type that matches no arm gets no listener.
        Action? click = PurchaseItemType switch
        {
            GameController.ShopItemTypeInstaEggs => () => OnGachaListItemClick(entry),
            GameController.ShopItemTypeGems when Purchaser.Instance.failedInitialization =>
                () => Prompt.Notify("Not available at the moment."),
            GameController.ShopItemTypeGems => () => OnGemListItemClick(entry),
            _ when ShopTabs.IsSoldForCurrency(PurchaseItemType) => () => OnNormalListItemClick(entry),
            _ => null,
        };
        if (click is not null)
        {
            button.OnClick.Add(click);
        }
    }

    private void AskToConfirm(ShopItemData entry, GameController.OnCompleteTaskDelegate? completeCallback)
    {
        currentShopItemData = entry;
        // The entry must be in the list as drawn, since the lookup by id throws for an unknown
        // key. The picture comes from the row, which spares the confirmation a second load.
        purchaseConfirmationPanel.Initialize(entry, rowsById[entry.id].itemImage.Sprite, null, null, completeCallback);
    }
}
