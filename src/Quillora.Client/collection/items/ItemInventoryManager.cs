/*
 * Loads the owned stacks, makes tiles for those that are not empty, and then serves browsing,
 * selection, use and sale from these tiles. OnOpen starts InitializeScene, which prepares buttons
 * and pool and starts the load; when the data and then the icon bundle have arrived,
 * UpdateInventoryListSuccessCallBack fills the list. A tap on a tile, or SelectFirstTile, leads to
 * UpdateItemInformation, which sets currentPlayerItem for the use and sale requests. The tile
 * collection and that field are the state shared by all these steps.
 */
namespace Quillora.Client.Collection;

/// <summary>The storehouse: the player browses the owned stacks by kind, and uses or sells them.</summary>
public sealed partial class ItemInventoryManager : SceneController
{
    public const string musicItemInventory = "music_scene_inventory";

    // Every tab but the first lists the item type of its own number.
    public const int TabAll = 0;
    public const int TabEggs = 1;
    public const int TabBattle = 2;
    public const int TabTome = 3;
    public const int TabConsumable = 4;
    public const int TabMisc = 5;

    private const int FirstErrorCode = 301;
    private const int LastErrorCode = 314;
    private const int InitialPoolSize = 10;
    private const int MaxPoolSize = 150;
    private const string WelcomeDialogue = "1";

    public required ScrollView itemInventoryStrip;
    public required Template itemInventoryListItem;
    public required PooledList<ItemIcon> tiles;
    public required Node missingItemListText;
    public required ItemCard card;
    public required SellWindow itemSellPanel;
    public required ResourcePanel resourcePanel;
    public required Button backButton;
    /// <summary>
    /// Empty unless someone assigns it, in which case that must happen before InitializeScene
    /// registers the list.
    /// </summary>
    public IReadOnlyList<Node> tutorialScreenList = [];

    /// <summary>The listed tiles by their stacks' keys, in list order.</summary>
    private readonly OrderedDictionary<string, Node> playerInventoryTileCollection = [];
    private int currentTabIndex = TabAll;

    /// <summary>The stack on the card. It is the repository's own record.</summary>
    private ItemData? currentPlayerItem;

    private static ItemDataRepository OwnedItems => Hub.playerItemDataRepository;

    public IEnumerator<Wait> InitializeScene(Action? postCallback)
    {
        yield return Wait.Frame;
        InitializeErrorMessage();
        backButton.Listen(GotoMap, Audio.PlayTapCloseEffect);
        card.sellButtonHandler.button.Listen(OpenSellingItemWindow, Audio.PlayTapOpenEffect);
        itemSellPanel.confirmSellItemButton.Listen(SellItems, Audio.PlayTapOpenEffect);
        InitDictionaryAndRegisterPanel();
        // The list builder takes its tiles from this pool, so the pool has to be there before the
        // load is started.
        PoolInventoryListItem();
        // Runs as a task of its own, so postCallback is called before the list has been filled.
        StartTask(ParseAndCreateInventory());
        postCallback?.Invoke();
    }

    /// <summary>Leads to the city, in spite of its name.</summary>
    public void GotoMap() => App.SwitchScene(SceneList.CITY);

    public void GotoHatchery() => App.SwitchScene(SceneList.HATCHERY);

    /// <summary>Only hides and shows tiles: the list is built once, with every stack.</summary>
    public void OnClickTab(int tabIndex)
    {
        currentTabIndex = tabIndex;
        foreach (var tile in playerInventoryTileCollection.Values)
        {
            // The tab number doubles as the item type: tab 2 keeps the tiles whose type is 2. A
            // tile without an item yields null, which equals no number, so it shows under TabAll
            // only.
            tile.Show(tabIndex == TabAll || tile.Require<ItemIcon>().item?.type == tabIndex);
        }

        // Each tab starts from the same end of the list, whatever position the previous tab was
        // scrolled to.
        itemInventoryStrip.NormalizedPosition = 1;
        SelectFirstTile();
    }

    public void EnablePointerDownHandler(bool enable) => Hub.EnableItemPointerDownHandler(playerInventoryTileCollection, enable);

    protected override void OnOpen()
    {
        App.ShowProgressScreen();
        Audio.PlayMusic(musicItemInventory);
        card.Clear();
        StartTask(InitializeScene(null));
    }

    /// <summary>
    /// Pairs with InitializeErrorMessage: the error codes registered for this scene are released
    /// when it ends.
    /// </summary>
    protected override void OnFinalize() => FinalizeErrorMessage();

    private void InitializeErrorMessage() => RegisterErrorRange(FirstErrorCode, LastErrorCode);

    private void FinalizeErrorMessage() => UnregisterErrorCodes();

    private void InitDictionaryAndRegisterPanel() => Tutorials.RegisterPanel(tutorialScreenList);

    private void PoolInventoryListItem() => Pools.CreateScenePool(itemInventoryListItem, InitialPoolSize, MaxPoolSize);

    private IEnumerator<Wait> ParseAndCreateInventory()
    {
        yield return Wait.Frame;
        LoadPlayerItemData();
    }

    private void LoadPlayerItemData() => OwnedItems.LoadData(false, PostLoadProcess);

    /// <summary>
    /// The progress screen raised in OnOpen comes down here, in the action handed on with the
    /// bundle request, and the tutorial is triggered after it.
    /// </summary>
    private void PostLoadProcess() => UpdateItemInventoryList(() =>
    {
        App.HideProgressScreen();
        Hub.TriggerTutorial(WelcomeDialogue, SceneList.ITEMINVENTORY);
    });

    private void UpdateItemInventoryList(Action nextAction) => this.UseBundle(
        GameController.AssetBundleNameItem, UpdateInventoryListSuccessCallBack, nextAction, onFailure: () => Errors.ReportFailure());

    private void UpdateInventoryListSuccessCallBack(Bundle icons)
    {
        // Both are emptied together, because the collection refers to nodes that belong to the
        // tile list.
        tiles.Clear();
        playerInventoryTileCollection.Clear();
        var stacks = currentTabIndex == TabAll ? OwnedItems.QueryForRepository() : OwnedItems.QueryWithItemTypeCondition(currentTabIndex);

        // A battle that took the last potion leaves an empty stack behind.
        foreach (var stack in stacks.Where(stack => stack.quantity > 0))
        {
            // When no further tile can be had, the loop ends and the stacks listed so far remain
            // usable.
            if (tiles.Add() is not { } tile)
            {
                Log.Info("Unable to get list item!");
                break;
            }

            var handler = TileLayout.Handler<ItemPointerDownHandler>(tile.Node);
            handler.inventoryManager = this;
            tile.Initialize(stack, icons.LoadSprite(stack.GetAssetNameForItem()));
            AddItemIconClickListener(tile, handler.Node.Require<Button>());
            // UpdateStack computes the key again after the quantity has changed, so the key must
            // stay the same for as long as the tile is listed.
            playerInventoryTileCollection[stack.GetUniqueKey()] = tile.Node;
        }

        // Works on the collection, so it has to follow the loop that fills it.
        EnablePointerDownHandler(false);
        SelectFirstTile();
    }

    private void AddItemIconClickListener(ItemIcon itemIcon, Button button) =>
        button.Listen(() => StartTask(UpdateItemInformation(itemIcon)), Audio.PlayIconTapEffect);

    /// <summary>Follows every change to the set of shown tiles.</summary>
    private void SelectFirstTile()
    {
        itemInventoryStrip.Cull(isForce: true);
        // The ordered dictionary makes this the earliest listed tile that is shown. A plain
        // dictionary would not promise that order after a removal.
        var first = playerInventoryTileCollection.Values.FirstOrDefault(tile => tile.IsShown);
        missingItemListText.Show(first is null);
        if (first is null)
        {
            card.Clear();
        }
        else
        {
            StartTask(UpdateItemInformation(first.Require<ItemIcon>()));
        }
    }

    private IEnumerator<Wait> UpdateItemInformation(ItemIcon icon)
    {
        yield return Wait.Frame;
        // A frame has passed since the tap or the tab change, so the tile may have been hidden or
        // emptied meanwhile. The earlier selection is then left alone.
        if (icon.item is not { } stack || !icon.Node.IsShown)
        {
            yield break;
        }

        currentPlayerItem = stack;
        card.Describe(stack, icon.itemSprite);
        // An egg leads to the hatchery and a consumable to a confirmation; no other type has a
        // use.
        Action? use = stack.type switch
        {
            GameController.ItemEgg => GotoHatchery,
            GameController.ItemConsumable => NotifyUseConsumable,
            _ => null,
        };
        // Runs even when there is no action, because one button serves all stacks and would
        // otherwise keep the action of the stack selected before.
        card.useButtonHandler.button.Listen(use is null ? [] : [use, Audio.PlayTapOpenEffect]);
        Hub.UpdateInventoryListItemHighlightImage(stack.GetUniqueKey(), playerInventoryTileCollection);
    }

    /// <summary>Shows what a use or a sale has left of a stack.</summary>
    private void UpdateStack(ItemData stack)
    {
        // The indexer throws for an unknown key, so the stack must still have its tile in the
        // collection.
        var tile = playerInventoryTileCollection[stack.GetUniqueKey()];
        if (stack.quantity > 0)
        {
            tile.Require<ItemIcon>().itemQuantityText.Value = RecordText.Decimal(stack.quantity);
        }
        else
        {
            // The tile is hidden and taken out before SelectFirstTile searches, so the used-up
            // stack cannot be chosen again.
            tile.Hide();
            playerInventoryTileCollection.Remove(stack.GetUniqueKey());
            OwnedItems.Remove(stack);
            // The next selection arrives a frame later at the earliest. Until then the use and
            // sale methods find no stack and do nothing.
            currentPlayerItem = null;
            card.itemImage.Hide();
            SelectFirstTile();
        }

        resourcePanel.Refresh();
    }
}
