/*
 * Builds the shop's four canvases, fills them with the counter, draw stage, top bar and popups,
 * and then connects the controls to a ShopManager. The parts are made in order of need: the
 * confirmation popup before the lists that open it, the lists before the tabs named after them,
 * and the manager before the buttons that call it. One order of tabs runs through the whole scene,
 * since ShopManager matches buttons, labels, panels and catalogue types by index.
 */
namespace Quillora.Client.Shop;

/// <summary>Lays out the shop scene.</summary>
internal static class ShopLayout
{
    private static readonly Vector2 CounterSize = new(1808, 752);

    public static void Build(Node scene)
    {
        var main = Kit.Canvas(scene, "MainCanvas").Node;
        var stage = Kit.Canvas(scene, "DrawCanvas").Hide().Node;
        var bars = Kit.Canvas(scene, "BarCanvas", order: 1).Node;
        var windows = Kit.Canvas(scene, "ConfirmationCanvas", order: 2).Node;
        Kit.Backdrop(main, "Backdrop", "place_shop");
        var topBar = TopBar.Build(bars, "shop_title");

        // Lowered by half the height of the top bar and tabs together, so that the panel and the
        // tabs on its upper edge are centred in the space below the bar.
        var counter = new Node("Counter", main).Sized(CounterSize).At(0, -(TopBar.Height + Theme.TabSize.Y) / 2);
        var tabRow = Kit.Row(counter, "Tabs", Theme.SmallGap).DockTop(Theme.TabSize.Y, 6 - Theme.TabSize.Y);
        var shelves = Kit.Group(Kit.Panel(counter, "Panel").Node, "Shelves").Fill(24);
        var confirmation = Confirmation(windows);
        // The position of each list must equal its key in ShopTabs, by which ShopManager hands it
        // a type of entry.
        ShopBasePanel[] lists =
        [
            ShopListLayout.Showcase(shelves, "Specials", 3, 560, confirmation),
            ShopListLayout.Showcase(shelves, "Eggs", 3, 560, confirmation),
            ShopListLayout.Showcase(shelves, "Gems", 5, 328, confirmation),
            ShopListLayout.Showcase(shelves, "Battle", 4, 416, confirmation),
            ShopListLayout.Shelves(shelves, "Tonics", 3, 560, confirmation),
            ShopListLayout.Shelves(shelves, "Tomes", 2, 848, confirmation),
        ];
        // Going through the lists also hides them, so no panel shows until a tab is selected. The
        // node's name forms the caption's key: "Eggs" gives "shop_tab_eggs".
        Tab[] tabs = [.. lists.Select(list => list.Hide().Node.Name).Select(name =>
            Kit.Tab(tabRow, name + "Tab", "shop_tab_" + name.ToLowerInvariant()))];

        var shop = scene.Add(new ShopManager
        {
            canvasList = [main, stage, bars, windows],
            gacha = GachaLayout.Build(stage),
            resourcePanel = topBar.Resources,
            tabButtons = [.. tabs.Select(tab => tab.Button)],
            tabPanels = [.. lists.Select(list => list.Node)],
            tabTextLabels = [.. tabs.Select(tab => tab.Label)],
            tabHelperScript = Kit.TabMarker(tabRow, tabs),
        });
        stage.Add(new GachaAnimationPanel { shopManagerScript = shop });
        shop.gacha.skipGachaButton.OnClick.Bind(shop.OnClickSkipGacha);
        shop.gacha.closeButton.OnClick.Bind(shop.ExitGachaToMain);
        topBar.OnBack(shop.GotoCity);
        foreach (var (index, tab) in tabs.Index())
        {
            tab.Button.OnClick.Bind(() => shop.SelectTab(index));
        }
    }

    private static PurchaseConfirmationPanel Confirmation(Node canvas)
    {
        var popup = Kit.Popup(canvas, "PurchaseConfirmation", "mobile_shop_label_confirm", Theme.MediumPopup);
        var confirmation = PurchaseLayout.Confirmation(popup.Root, popup.Body, PurchaseLayout.Result(canvas));
        popup.OnClose(confirmation.ClosePopup);
        return confirmation;
    }
}
