/*
 * Builds the hatchery scene's nodes and connects them to their managers. Build makes the canvases
 * and the HatcheryManager first, because the popups and both tabs need them. It then creates one
 * IncubateEggPanel and hands it to AddIncubatorTab and AddEggTab, which put their own managers on
 * the manager's node. BuildRoom and BuildBoard depend only on the canvas they are given.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.Hatchery;

/// <summary>Lays out the hatchery scene.</summary>
internal static class HatcheryLayout
{
    private const float DetailsWidth = 600;
    private static readonly Vector2 BoardSize = new(1856, 816);

    public static void Build(Node root)
    {
        var room = Kit.Canvas(root, "Room");
        var bar = BuildRoom(room.Node);
        var content = Kit.Canvas(root, "Tabs");
        var board = BuildBoard(content.Node);
        // The position in this array is the number passed to OnClickTab, and the panels below are
        // looked up by the same constants. Both arrays must therefore keep the order of
        // TabIncubator and TabEgg.
        Tab[] tabs =
        [
            TabButton(board, "IncubatorsTab", "hatchery_tab_incubators", HatcheryManager.TabIncubator),
            TabButton(board, "EggsTab", "hatchery_tab_eggs", HatcheryManager.TabEgg),
        ];
        Node[] panels = [Kit.Group(board, "Incubators"), Kit.Group(board, "Eggs").Hide()];
        var lowerPopups = Kit.Canvas(root, "LowerPopups", order: 10);
        // The higher order belongs to the popups that can open from a lower one: the egg selection
        // among the lower popups is given the incubate panel, which stands here.
        var upperPopups = Kit.Canvas(root, "UpperPopups", order: 20);
        var presentation = Kit.Canvas(root, "Presentation").Hide();

        var manager = root.Add(new HatcheryManager
        {
            tabButtons = [.. tabs.Select(tab => tab.Button)],
            tabPanels = panels,
            tabHelper = Kit.TabMarker(board, tabs),
            resourcePanel = bar.Resources,
            hatcheryCanvas = room,
            heightToWidthCanvas = content,
            heightToWidthPopupCanvas = lowerPopups,
            widthToHeightPopupCanvas = upperPopups,
            gachaAnimationCanvas = presentation,
            stage = HatchStageLayout.Build(presentation.Node),
        });
        bar.OnBack(manager.GotoCity);
        // Matches the panels' first state, in which the eggs are hidden.
        manager.tabHelper.UpdateHighlightTab(HatcheryManager.TabIncubator);
        // The loop variables are new in each pass, so each click handler keeps its own tab number.
        foreach (var (index, tab) in tabs.Index())
        {
            tab.Button.OnClick.Bind(() => Audio.PlayIconTapEffect());
            tab.Button.OnClick.Bind(() => manager.OnClickTab(index));
        }

        // Both ways to incubate, from the egg selection and from the egg tab, share this one
        // panel. It receives its manager before either tab gets hold of it.
        var incubatePanel = IncubateEggPanelLayout.Build(upperPopups.Node);
        incubatePanel.hatcheryManagerScript = manager;
        AddIncubatorTab(manager, panels[HatcheryManager.TabIncubator], incubatePanel);
        AddEggTab(manager, panels[HatcheryManager.TabEgg], incubatePanel);
    }

    /// <summary>The hatchery's place and the top bar.</summary>
    public static TopBar BuildRoom(Node canvas, bool showsCurrencies = true)
    {
        Kit.Backdrop(canvas, "Place", "place_hatchery");
        return TopBar.Build(canvas, "hatchery_title", showsCurrencies);
    }

    /// <summary>The tinted pane on which a tab's content stands.</summary>
    public static Node BuildBoard(Node canvas) =>
        Kit.Inset(canvas, "Board").Tinted(Color.White.WithAlpha(0.72f)).Sized(BoardSize).At(0, -104).Node;

    private static Tab TabButton(Node board, string name, string stringId, int index)
    {
        const float Width = 320;
        var tab = Kit.Tab(board, name, stringId);
        // Tabs stand side by side, one width and one small gap apart: the first starts at the
        // margin, the second 320 plus the small gap further right.
        var left = Theme.Margin + (index * (Width + Theme.SmallGap));
        tab.Button.Sized(Width, Theme.TabSize.Y).Pin(Anchor.TopLeft, left, Theme.TabSize.Y - 2);
        return tab;
    }

    private static void AddIncubatorTab(HatcheryManager manager, Node panel, IncubateEggPanel incubatePanel)
    {
        var list = IncubatorRowLayout.BuildList(panel);
        var popups = manager.heightToWidthPopupCanvas.Node;
        // The skip button comes from the stage that HatcheryManager already holds, so the stage
        // must be built before this tab.
        manager.Node.Add(new IncubatorsManager
        {
            hatcheryManagerScript = manager,
            incubatorsScrollRect = list,
            listItemTmpl = IncubatorRowLayout.Template,
            eggSelectPanel = SelectEggPanelLayout.Build(popups, incubatePanel),
            destroyEggPanel = DestroyEggPanelLayout.Build(popups),
            rewardMonsterPanel = RewardMonsterPanelLayout.Build(manager.widthToHeightPopupCanvas.Node),
            skipHatchingButton = manager.stage.skipButton,
        });
    }

    private static void AddEggTab(HatcheryManager manager, Node panel, IncubateEggPanel incubatePanel)
    {
        // The right inset keeps the cabinet clear of the details pane, which is docked there with
        // a width of 600.
        var cabinet = Kit.Panel(panel, "Cabinet").Fill(Theme.Gap, Theme.Gap, DetailsWidth + Theme.Margin, Theme.Gap).Node;
        var shelf = Kit.Inset(cabinet, "Shelf").Fill(24).Node;
        var details = Kit.Panel(panel, "Details").Node.DockRight(DetailsWidth, Theme.Gap, Theme.Gap);
        var priceLine = Kit.Inset(details, "Price").Node.DockBottom(72, 160, 40);
        var price = EggCardLayout.GoldLine(priceLine, "SellingPrice", "hatchery_selling_price");
        var buttons = Kit.Row(details, "Buttons").DockBottom(Theme.ButtonSize.Y, 40);
        // The coinImage field gets the parent of the price text, not a picture alone, so hiding it
        // hides the price as well. It starts hidden, as does the notice that there are no eggs.
        var tab = manager.Node.Add(new EggsManager
        {
            grid = EggGridLayout.Build(shelf, GameController.TagEggListItem),
            missingEggsText = Kit.Heading(shelf, "NoEggs", "hatchery_warning_no_egg").Fill(120).Hide(),
            details = EggCardLayout.Build(details).Pin(Anchor.Top, 0, -48),
            sellingPriceText = price,
            coinImage = price.Node.Parent!.Hide(),
            sellButton = Kit.Button(buttons, "Sell", "button_sell").Sized(216, Theme.ButtonSize.Y),
            incubateButton = Kit.PrimaryButton(buttons, "Incubate", "hatchery_incubate").Sized(288, Theme.ButtonSize.Y),
            incubateEggPanel = incubatePanel,
            sellQuantityPanel = SellQuantityPanelLayout.Build(manager.heightToWidthPopupCanvas.Node, manager),
        });
        // Both buttons start disabled, so neither selling nor incubating can be clicked before
        // other code enables them.
        tab.sellButton.Interactable = tab.incubateButton.Interactable = false;
    }
}
