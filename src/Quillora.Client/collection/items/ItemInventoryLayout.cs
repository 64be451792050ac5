/*
 * Builds the storehouse's nodes under the scene node and then connects them to the components that
 * drive them. The scroll grid and the tile template come first, because the manager's tile list is
 * made from both. The aspect handler and the tabs come after the manager, since they use its card
 * and its methods. Only the tabs and the sell window's close button are bound here; the manager
 * attaches the other buttons when its scene is initialised.
 */
namespace Quillora.Client.Collection;

/// <summary>Lays out the storehouse: the tabs and tiles at the left, the card of the selected stack at the right.</summary>
internal static class ItemInventoryLayout
{
    private const float Edge = 24;
    private const float ListShare = 304;
    private const float CardShare = 160;
    private const float TabHeight = 76;
    private const float TileSide = 168;
    private const int Columns = 6;

    /// <summary>
    /// The first value goes to OnClickTab, while the highlight uses the position in this array. The
    /// two agree because the rows stand in the order of the constants, 0 to 5, so a new tab has to
    /// keep that order.
    /// </summary>
    private static readonly (int Index, string Name, string LabelId)[] Tabs =
    [
        (ItemInventoryManager.TabAll, "All", "iteminventory_tab_all"),
        (ItemInventoryManager.TabEggs, "Eggs", "iteminventory_tab_eggs"),
        (ItemInventoryManager.TabBattle, "Potions", "iteminventory_tab_battle"),
        (ItemInventoryManager.TabTome, "Tomes", "iteminventory_tab_tomes"),
        (ItemInventoryManager.TabConsumable, "Tonics", "iteminventory_tab_consumables"),
        (ItemInventoryManager.TabMisc, "Special", "iteminventory_tab_misc"),
    ];

    public static void Build(Node scene)
    {
        var canvas = Kit.Canvas(scene, "Canvas").Node;
        Kit.Backdrop(canvas, "Backdrop", "place_storeroom");
        var body = Kit.Row(canvas, "Body", stretch: true).Fill(0, TopBar.Height, 0, 0).Require<LinearLayout>();
        body.Padding = Edge;

        var browser = new Node("Browser", body.Node).Flexible(ListShare);
        var tabRow = Kit.Row(browser, "Tabs", gap: 4).DockTop(TabHeight, inset: 20);
        // The panel starts Theme.SmallGap above the lower edge of the tab row, so the two overlap
        // by that much and leave no gap.
        var well = Kit.Inset(Kit.Panel(browser, "Panel").Fill(0, TabHeight - Theme.SmallGap, 0, 0).Node, "Well").Fill(Edge).Node;
        var strip = Kit.ScrollGrid(well, "Stacks", new Vector2(TileSide), columns: Columns).Culled();
        var column = Kit.Column(Kit.Panel(body.Node, "Card").Sized(0).Flexible(CardShare).Node, "Lines", Theme.SmallGap, stretch: true);
        column.Require<LinearLayout>().Padding = Theme.Margin;

        var bar = TopBar.Build(canvas, "iteminventory_title");
        var template = ItemTileLayout.Template(GameController.TagItemInventoryListItem, TileSide);
        // The tile list and the manager must get the same template instance, because the manager
        // creates the scene pool for the one it holds.
        var manager = canvas.Add(new ItemInventoryManager
        {
            itemInventoryStrip = strip,
            itemInventoryListItem = template,
            tiles = new PooledList<ItemIcon>(template, strip.Content),
            missingItemListText = EmptyNotice(well),
            card = ItemCardLayout.Build(column),
            resourcePanel = bar.Resources,
            backButton = bar.BackButton,
            itemSellPanel = SellWindowLayout.Build(canvas, "SellWindow", "iteminventory_sell_title", wholeNumbers: false),
        });
        canvas.Add(new ItemInventoryAspectHandler
        {
            itemGrid = strip.Content.Require<GridLayout>(),
            itemGridLayoutElement = browser,
            nameText = manager.card.itemText,
            detailText = manager.card.itemDescription,
            itemPlatformBackground = column.Require<LinearLayout>(),
            contentHorizontalLayout = body,
        });
        manager.itemSellPanel.closeButton.OnClick.Bind(manager.CloseSellingItemWindow);
        BuildTabs(tabRow, manager);
    }

    private static Node EmptyNotice(Node well)
    {
        // Stays hidden until SelectFirstTile finds no shown tile, either in the whole storehouse
        // or under the current tab.
        var notice = Kit.Column(well, "NoItems").Hide();
        Kit.Icon(notice, "Icon", "icon_chest", 176);
        Kit.Heading(notice, "Title", "iteminventory_empty").Sized(760, 64);
        Kit.Label(notice, "Hint", "iteminventory_empty_hint").Sized(600, 96).Aligned(Anchor.Top).Tinted(Theme.MutedText);
        return notice;
    }

    private static void BuildTabs(Node row, ItemInventoryManager manager)
    {
        // The spread runs the query once and keeps the result. Enumerating the query itself again
        // would create a second set of tab nodes.
        List<Tab> tabs = [.. Tabs.Select(tab => Kit.Tab(row, tab.Name, tab.LabelId, () => manager.OnClickTab(tab.Index)))];
        var frames = Kit.TabMarker(row, tabs);
        foreach (var (index, tab) in tabs.Index())
        {
            // Each pass has its own index, so every tab's closure keeps the position it was made
            // with.
            tab.Button.Sized(0, TabHeight).Flexible().OnClick.Bind(() => frames.UpdateHighlightTab(index));
            tab.Label.Fill(8, 8, 8, 4).FontSize = 28;
        }

        // Moves the highlight only. The manager's currentTabIndex starts at TabAll by itself, so
        // both agree before the first tap.
        frames.UpdateHighlightTab(ItemInventoryManager.TabAll);
    }
}
