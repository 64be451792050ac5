/*
 * Takes one catalogue entry from display to purchase. Initialize stores the entry and callbacks,
 * fills the texts and starts a task that shows the panel once the item bundle has loaded.
 * OnBuyButtonClick checks room and funds locally, then posts the entry's id. The reply reaches
 * ShopPurchaseCallback, which books monsters, totals and items, closes this panel and, except for
 * draws, opens the result panel. The shopItemData field marks the panel as in use, and the bundle
 * callback compares its own entry with it.
 */
namespace Quillora.Client.Shop;

/// <summary>Shows an entry that is sold for gold or gems, and buys it.</summary>
public sealed class PurchaseConfirmationPanel : Component
{
    /// <summary>The error code of too little gold or too few gems.</summary>
    public const int TooDear = 804;

    // No message is registered for it, so the general one shows.
    private const int NoVerdict = 9991;

    public required Text itemName;
    public required IReadOnlyList<Text> itemDescriptions;
    public required Image itemImage;
    public required PriceTag price;
    public required Node normalPurchaseItemPanel;
    public required Node gachaPurchaseItemPanel;
    public required PackageList packageItemList;
    public required PurchaseCompletePanel purchaseCompletePanel;

    /// <summary>Null while the panel is closed.</summary>
    private ShopItemData? shopItemData;

    private GameController.OnPostCloseDelegate? closeCallback;
    private GameController.OnCompleteTaskDelegate? completeCallback;
    private Dictionary<string, string>? completeCallbackParameter;

    /// <summary>The completion action gets the instance ids of drawn monsters under the keys "0", "1" and so on.</summary>
    public void Initialize(
        ShopItemData shopItemData,
        Sprite? sprite,
        GameController.OnPostOpenDelegate? openCallback,
        GameController.OnPostCloseDelegate? closeCallback,
        GameController.OnCompleteTaskDelegate? completeCallback)
    {
        (this.shopItemData, this.closeCallback, this.completeCallback) = (shopItemData, closeCallback, completeCallback);
        // Ids left from an earlier draw would make ClosePopup run the new completion action
        // without a purchase.
        completeCallbackParameter = null;
        itemImage.Sprite = sprite;
        gachaPurchaseItemPanel.Show(IsDraw(shopItemData));
        normalPurchaseItemPanel.Show(!IsDraw(shopItemData));
        itemName.Value = shopItemData.nameText;
        foreach (var description in itemDescriptions)
        {
            description.Value = shopItemData.descriptionText;
        }

        price.Display(shopItemData);
        Hub.StartTask(InitializeScene(shopItemData, openCallback));
    }

    public void OnBuyButtonClick()
    {
        if (shopItemData is not { } entry)
        {
            return;
        }

        // One free place is enough for a draw of any size.
        if (IsDraw(entry) && Hub.playerMonsterDataRepository.DataSet.Count >= Config.MAX_MONSTERS)
        {
            Prompt.Notify(Localize("error_403"));
        }
        else if (ShopTabs.IsSoldForCurrency(entry.type) && (Player.Coins < entry.gold || Player.Gems < entry.gem))
        {
            // Too little of either currency is enough: an entry at gold 500 and gem 0 is refused
            // at 499 coins, however many gems the player has.
            Errors.ProcessError(TooDear);
        }
        else
        {
            App.ShowFastLoadScreen();
            // The entry is captured here, so the reply is booked to what was bought even if the
            // field has changed by then.
            ShopPurchaseWithDelegate(new() { [GameController.KeyShopItemID] = entry.id }, reply => ShopPurchaseCallback(entry, reply));
        }
    }

    /// <summary>The completion action runs only after a purchase that brought monsters.</summary>
    public void ClosePopup()
    {
        // The close callback runs before the completion action, and both run before the panel
        // hides.
        closeCallback?.Invoke();
        if (completeCallbackParameter is { } monsters)
        {
            // Cleared before the call, so that an action which closes the panel again does not run
            // a second time.
            completeCallbackParameter = null;
            completeCallback?.Invoke(monsters);
        }

        shopItemData = null;
        FinalizeScene(() => this.Hide());
    }

    public void FinalizeScene(Action? postCallback)
    {
        packageItemList.Destroy();
        postCallback?.Invoke();
    }

    private static bool IsDraw(ShopItemData entry) => entry.type == GameController.ShopItemTypeInstaEggs;

    private static void ShopPurchaseWithDelegate(Dictionary<string, string> fields, GameManager.ServerPostDelegate callback) =>
        App.PostWithDelegate(GameController.ApiUriShopPurchase, fields, callback);

    /// <summary>
    /// Adds each reward to the player's monsters and returns the instance ids keyed by their order.
    /// The count is read before the insert, so two rewards give the keys "0" and "1". A missing id
    /// becomes an empty string, and the monster is still added.
    /// </summary>
    private static Dictionary<string, string> AddMonsters(JsonArray rewards)
    {
        Dictionary<string, string> instanceIds = [];
        foreach (var reward in rewards)
        {
            var instanceId = reward.Text(HttpResponseKeys.MonsterInstanceId) ?? "";
            var speciesId = reward.Text(HttpResponseKeys.RewardMonsterId) ?? "";
            Hub.playerMonsterDataRepository.AddData(new PlayerMonsterData(speciesId, instanceId));
            instanceIds[RecordText.Decimal(instanceIds.Count)] = instanceId;
        }

        return instanceIds;
    }

    /// <summary>
    /// Books the package lines on the client. An item id that the item repository does not know is
    /// logged and skipped, and the other lines still count.
    /// </summary>
    private static void AddItems(ShopItemData entry)
    {
        foreach (var line in entry.packageItems)
        {
            if (Hub.itemDataRepository.FindItem(line.itemId) is { } item)
            {
                Hub.playerItemDataRepository.AddItem(new ItemData(item, line.quantity));
            }
            else
            {
                Log.Warning($"The shop entry {entry.id} holds the unknown item {line.itemId}.");
            }
        }
    }

    /// <summary>
    /// Gems are tested first, so an entry priced at gem 5 and gold 100 is logged as 5 gems only;
    /// one without a price is logged as UNKNOWN with 0.
    /// </summary>
    private static void LogSpending(ShopItemData entry)
    {
        var (currency, amount) = entry switch
        {
            { gem: > 0 } => (AnalyticsManager.GEMS, entry.gem),
            { gold: > 0 } => (AnalyticsManager.GOLD, entry.gold),
            _ => (AnalyticsManager.UNKNOWN, 0),
        };
        AnalyticsManager.LogCurrencySpent($"{entry.id}-{entry.name}", currency, amount);
    }

    private IEnumerator<Wait> InitializeScene(ShopItemData entry, GameController.OnPostOpenDelegate? openCallback)
    {
        yield return Wait.Frame;
        UpdateShopItemInformation(entry, openCallback);
    }

    /// <summary>Shows the panel with the entry's package lines once their pictures have loaded.</summary>
    private void UpdateShopItemInformation(ShopItemData entry, GameController.OnPostOpenDelegate? openCallback) =>
        this.UseBundle(GameController.AssetBundleNameItem, _ =>
        {
            // The panel may have been closed, or given another entry, while the pictures loaded.
            if (shopItemData == entry)
            {
                this.Show();
                packageItemList.LoadShopItemInformation(entry);
                openCallback?.Invoke();
            }
        });

    private void ShopPurchaseCallback(ShopItemData entry, JsonNode? response)
    {
        App.HideFastProgScreen();
        if (response.Has(HttpResponseKeys.Error) || !response.Succeeded())
        {
            // A reply with neither member has no code to report, so NoVerdict is used instead.
            var hasVerdict = response.Has(HttpResponseKeys.Error) || response.Has(HttpResponseKeys.Success);
            Errors.ProcessError(hasVerdict ? response.ErrorCode() : NoVerdict);
            return;
        }

        if (response.Member(HttpResponseKeys.Rewards) is JsonArray rewards)
        {
            // Must be set before ClosePopup, which hands these ids to the completion action and
            // clears them.
            completeCallbackParameter = AddMonsters(rewards);
        }

        Player.ApplyTotals(response);
        ResourcePanel.RefreshAll();
        // Read before ClosePopup, which destroys the rows that FirstPicture looks at. A package
        // keeps the picture it was shown with; a single item takes the one from its row.
        var picture = entry.packageItems.Length > 1 ? itemImage.Sprite : packageItemList.FirstPicture;
        ClosePopup();
        if (!IsDraw(entry))
        {
            AddItems(entry);
            purchaseCompletePanel.Initialize(entry, picture);
            LogSpending(entry);
        }
    }
}
