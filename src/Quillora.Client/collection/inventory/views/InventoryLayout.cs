/*
 * Builds the whole stables screen under a scene node and connects it to an InventoryManager. Build
 * first creates the browser area with the profile and the list, then the tab row and one page per
 * tab. The other layout classes fill those areas and return views, which the manager receives in
 * its initializer. BindTabs and BindButtons run last, since they reach the widgets through the
 * finished manager. Tabs, buttons, labels and pages share one index, the InventoryManager.Tab
 * constants.
 */
namespace Quillora.Client.Collection;

/// <summary>Lays out the stables: the list at the left, the selected monster in the middle and four tabs at the right.</summary>
internal static class InventoryLayout
{
    public const float ListWidth = 552;

    private const float TabsWidth = 784;
    private const float Edge = 24;
    private const float TabHeight = 76;

    /// <summary>
    /// The position in this array is the tab's index, so the order must agree with the
    /// InventoryManager.Tab constants that pick pages below. Each name also names its page, as in
    /// "Runes" and "RunesTab".
    /// </summary>
    private static readonly (string Name, string LabelId)[] Tabs =
    [
        ("Statistics", "stable_tab_statistics"),
        ("Skills", "stable_tab_skills"),
        ("Runes", "stable_tab_runes"),
        ("Fusion", "stable_tab_fusion"),
    ];

    public static void Build(Node scene)
    {
        var canvas = Kit.Canvas(scene, "Canvas").Node;
        Kit.Backdrop(canvas, "Backdrop", "place_stable");
        var body = Kit.Group(canvas, "Body").Fill(Edge, TopBar.Height + Theme.SmallGap, Edge, Edge);
        // The right margin keeps the side panel's 784 and one gap free, so the browser takes
        // whatever width remains.
        var browser = Kit.Group(body, "Browser").Fill(0, 0, TabsWidth + Theme.Gap, 0);
        var profile = MonsterProfileLayout.Build(browser);
        var list = MonsterListLayout.Build(browser);

        var side = Kit.Group(body, "Side").DockRight(TabsWidth);
        var tabRow = Kit.Row(side, "Tabs", gap: 4).DockTop(TabHeight, inset: 20);
        List<Tab> tabs = [.. Tabs.Select(tab => Kit.Tab(tabRow, tab.Name, tab.LabelId))];
        // Starts Theme.SmallGap above the lower edge of the tab row, so that the tabs overlap the
        // panel and leave no slit between.
        var panel = Kit.Panel(side, "Panel").Fill(0, TabHeight - Theme.SmallGap, 0, 0).Node;
        // Created before the pages, so it comes ahead of them among the panel's children. It
        // starts disabled and is handed to the manager as enhanceAndRunePanel.
        var glow = Kit.Surface(panel, "Glow", "glow").Tinted(Theme.Mana.WithAlpha(0.3f));
        glow.Enabled = false;
        List<Node> pages = [.. Tabs.Select(tab => Kit.Group(panel, tab.Name + "Tab").Fill(Theme.Margin))];
        // One title label serves both the SkillList and the manager's skillNameTextLabel, so a
        // text set through either shows in the same place.
        var skillName = SkillRowLayout.Title(Kit.Group(pages[InventoryManager.TabSkills], "Title").DockTop(56));

        // The rune tab is built here, after the profile and the list, because it adds its rune
        // panel to the same browser; being the later child, that panel can cover both.
        var manager = canvas.Add(new InventoryManager
        {
            list = list,
            profile = profile,
            statistics = StatisticsTabLayout.Build(pages[InventoryManager.TabStatistics]),
            skills = new SkillList(skillName, SkillRows(pages[InventoryManager.TabSkills])),
            skillNameTextLabel = skillName,
            runes = RuneTabLayout.Build(pages[InventoryManager.TabRunes], browser),
            fusion = FusionTabLayout.Build(pages[InventoryManager.TabEnhance]),
            tabButtons = [.. tabs.Select(tab => tab.Button)],
            tabLabels = [.. tabs.Select(tab => tab.Label)],
            tabPanels = pages,
            enhanceAndRunePanel = glow,
            backButton = TopBar.Build(canvas, "stable_title", showsCurrencies: false).BackButton,
        });
        canvas.Add(new InventoryAspectHandler
        {
            monsterStrip = list.monsterIconListPanel.Require<GridLayout>(),
            playerFieldMonster = profile.monsterObject.Node,
        });
        BindTabs(manager, tabRow, tabs);
        BindButtons(manager);
    }

    /// <summary>A row of two buttons at the bottom of a tab: one that takes a choice back, and the main action.</summary>
    public static (ButtonHandler Revert, ButtonHandler Confirm) Actions(
        Node page, string revert, string revertId, string confirm, string confirmId)
    {
        // The row is Theme.ButtonSize.Y high and docked to the bottom edge. Callers have to keep
        // that height free themselves, as the fusion and rune tabs do by adding a gap to it.
        var row = Kit.Row(page, "Actions", Edge).DockBottom(Theme.ButtonSize.Y);
        return (Kit.Button(row, revert, revertId).WithHandler(), Kit.PrimaryButton(row, confirm, confirmId).WithHandler());
    }

    /// <summary>
    /// Returns the scroll view's content node, which SkillList receives as the parent of its rows.
    /// The margins of 64 and 48 clear the title of 56 and the hint of 40 by 8 each.
    /// </summary>
    private static Node SkillRows(Node page)
    {
        Kit.Caption(page, "Hint", "stable_skills_hint").DockBottom(40);
        return Kit.ScrollColumn(Kit.Inset(page, "Well").Node.Fill(0, 64, 0, 48), "SkillList", 6).Content;
    }

    private static void BindTabs(InventoryManager manager, Node tabRow, List<Tab> tabs)
    {
        var frames = Kit.TabMarker(tabRow, tabs);
        foreach (var (index, tab) in tabs.Index())
        {
            // Each pass has its own index, which the callback captures: a click on the fourth tab
            // moves the marker to 3 and then passes 3 to OnClickTab.
            tab.Button.Sized(0, TabHeight).Flexible().OnClick.Bind(() =>
            {
                frames.UpdateHighlightTab(index);
                manager.OnClickTab(index);
            });
            tab.Label.FontSize = 28;
            tab.Label.HasOutline = index == InventoryManager.TabStatistics;
        }

        tabs[InventoryManager.TabEnhance].Button.WithHandler();
        // Sets the opening tab directly, without calling OnClickTab. The outline above, the marker
        // and the visible page must name the same tab, or the screen opens in a mixed state.
        frames.UpdateHighlightTab(InventoryManager.TabStatistics);
        manager.tabPanels.ShowOnly(InventoryManager.TabStatistics);
    }

    private static void BindButtons(InventoryManager manager)
    {
        // The mode is the button's position, so the "Level" button, third in the list, marks and
        // sorts by mode 2.
        foreach (var (mode, button) in manager.list.sortButtons.Index())
        {
            button.OnClick.Bind(() => manager.list.sortMarks.ShowOnly(mode));
            button.OnClick.Bind(() => manager.SortMonsterList(mode));
        }

        // The index passed on counts from 0 although the slot nodes are named from 1: Slot1 calls
        // OnClickRuneSlot(0).
        foreach (var (index, slot) in manager.runes.runeSlotPanels.Index())
        {
            slot.Node.Require<Button>().OnClick.Bind(() => manager.OnClickRuneSlot(index));
        }

        manager.list.compactModeButton.OnClick.Bind(manager.SwitchToCompactMode);
        manager.list.generalModeButton.OnClick.Bind(manager.SwitchToGeneralMode);
        manager.statistics.lockButton.OnClick.Bind(manager.ToggleCurrentMonsterLock);
        manager.runes.insertRunesButtonHandler.button.OnClick.Bind(manager.OnClickInsertRune);
        manager.runes.undoRunesButtonHandler.button.OnClick.Bind(manager.OnClickResetInsertRunes);
        manager.fusion.enhanceButtonHandler.button.OnClick.Bind(manager.OnClickFuse);
        manager.fusion.clearAllButtonHandler.button.OnClick.Bind(manager.OnClickClearAll);
    }
}
