/*
 * Builds the academy's widgets and wires them to their controllers. Build makes the tab buttons
 * and pages first, then the windows, then the AcademyManager, and last the four tab managers,
 * which need both the academy and their page. They all go on the canvas node, because
 * AcademyManager later looks the tab managers up on its own node. Tabs and pages are matched by
 * index alone, so their order must agree with the Tab constants of AcademyManager.
 */
namespace Quillora.Client.Academy;

/// <summary>Lays out the academy: four tabs over a board of rows, and the windows that open from it.</summary>
internal static class AcademyLayout
{
    private const float BoardWidth = 1560;
    private const float TabHeight = 84;

    /// <summary>
    /// The order is that of AcademyManager.TabStory to TabAchievements, which index the pages made
    /// from this list. The lower-case name also ends the string ids, so Missions reads
    /// academy_tab_missions, academy_hint_missions and academy_empty_missions. Renaming a tab
    /// therefore needs new strings too.
    /// </summary>
    private static readonly (string Name, string Icon)[] Tabs =
        [("Story", "icon_book"), ("Missions", "icon_calendar"), ("Assignments", "icon_scroll"), ("Achievements", "icon_trophy")];

    public static void Build(Node scene)
    {
        var canvas = Kit.Canvas(scene, "Canvas").Node;
        Kit.Backdrop(canvas, "Backdrop", "place_academy");
        // Both anchors lie on the vertical centre line, so side insets of -780 push the edges
        // outwards to the board's width of 1560.
        var board = Kit.Group(canvas, "Board")
            .Span(Anchor.Bottom, Anchor.Top, new Edges(-BoardWidth / 2, TopBar.Height + Theme.Gap, -BoardWidth / 2, 24));
        var header = Kit.Row(board, "Tabs", gap: 6).DockTop(TabHeight, inset: Theme.Margin);
        List<Tab> tabs = [.. Tabs.Select(tab => TabButton(header, tab.Name, tab.Icon))];
        List<TabPage> pages = [.. Tabs.Select(tab => Page(board, tab.Name, tab.Icon))];

        // The gold stays in view while an assignment is planned.
        var assignmentPanel = AssignmentPanelLayout.Build(canvas);
        var topBar = TopBar.Build(canvas, "city_place_academy");
        var completePanel = AssignmentResultLayout.Build(canvas);
        var rewardsPanel = GoalLayout.RewardsPopup(canvas);

        var academy = canvas.Add(Controller(canvas, tabs, pages));
        // The story and the missions share this template. The achievements use the same row layout
        // under a tag of their own.
        var missionRow = new Template(GameController.TagMissionListItem, GoalLayout.Row);
        var achievementRow = new Template(GameController.TagAcheivementListItem, GoalLayout.Row);
        canvas.Add(new StoryManager(academy, pages[AcademyManager.TabStory], missionRow, rewardsPanel));
        canvas.Add(new MissionsManager(academy, pages[AcademyManager.TabMission], missionRow, rewardsPanel));
        canvas.Add(new AchievementsManager(academy, pages[AcademyManager.TabAchievements], achievementRow, rewardsPanel));

        var assignments = pages[AcademyManager.TabAssignments];
        // The manager gets the background and the whole tab header because it hides both while an
        // assignment's panel is open.
        canvas.Add(new AssignmentsManager
        {
            academyManagerScript = academy,
            assignmentsScrollRect = assignments.View,
            listPanel = assignments.View.Content,
            listItemTmpl = new Template(GameController.TagAssignmentListItem, AssignmentRowLayout.Row),
            missingAssignmentText = assignments.EmptyNotice,
            mainBGPanel = assignments.Background,
            headerPanel = header,
            assignmentPanel = assignmentPanel,
            assignmentCompletePanel = completePanel,
        });
        topBar.OnBack(academy.gotoCity);
        BindTabs(academy, header, tabs);
    }

    private static AcademyManager Controller(Node canvas, List<Tab> tabs, List<TabPage> pages)
    {
        // Starts hidden. AcademyManager.DisplayItemData fills and shows it, and HideItemData puts
        // it away.
        var details = Kit.Panel(canvas, "ItemDetails").Sized(880, 264).At(-320, 28).Hide().Node;
        details.TakesInput = false;
        details.Add(new PopIn());
        // The tile ends at 40 + 176 = 216, so the two texts, which start at 244, clear it by 28.
        var tile = Kit.Surface(details, "Tile", "tile_neutral").Sized(176).Pin(Anchor.Left, 40).Node;
        return new AcademyManager
        {
            tabButtons = [.. tabs.Select(tab => tab.Button)],
            tabPanels = [.. pages.Select(page => page.Root)],
            itemDetailsPanel = details,
            itemDetailsImage = Kit.Picture(tile, "Image").Fill(Theme.Gap),
            itemNameLabelText = Kit.Heading(details, "Name").Aligned(Anchor.Left).Tinted(Theme.Gold).Fill(244, 36, 40, 168),
            itemDescriptionText = Kit.Label(details, "Description", size: 28).Aligned(Anchor.TopLeft).Fill(244, 100, 40, 32),
        };
    }

    private static Tab TabButton(Node header, string name, string icon)
    {
        var tab = Kit.Tab(header, name, $"academy_tab_{name.ToLowerInvariant()}");
        tab.Button.Sized(0, TabHeight).Flexible();
        Kit.Icon(tab.Button.Node, "Icon", icon, 52).Pin(Anchor.Left, 24);
        // The icon ends at 24 + 52 = 76, so the label may not start further left than that.
        tab.Label.Fill(80, 8, 24, 8);
        return tab;
    }

    private static TabPage Page(Node board, string name, string icon)
    {
        // The page starts a small gap above the lower edge of the tab buttons, so the two overlap
        // instead of leaving a slit.
        var root = Kit.Group(board, name + "Tab").Fill(0, TabHeight - Theme.SmallGap, 0, 0);
        var background = Kit.Panel(root, "Background").Node;
        // The well and the list area take the same margin so that the list lies on the well. The
        // list hangs from the page root, so hiding the background alone does not hide it.
        var wellMargin = new Edges(28, 80, 28, 28);
        Kit.Label(background, "Hint", $"academy_hint_{name.ToLowerInvariant()}", 28).Tinted(Theme.MutedText).DockTop(52, 24, 48);
        Kit.Inset(background, "Well").Fill(wellMargin);

        var list = Kit.Group(root, "ListArea").Fill(wellMargin);
        var empty = Kit.EmptyNotice(list, icon, $"academy_empty_{name.ToLowerInvariant()}", iconSide: 160, width: 960);
        var view = Kit.ScrollColumn(list, "List", Theme.SmallGap).Fill(4).Culled();
        return new TabPage(root, background, view, empty);
    }

    private static void BindTabs(AcademyManager academy, Node header, List<Tab> tabs)
    {
        var frames = Kit.TabMarker(header, tabs);
        foreach (var (index, tab) in tabs.Index())
        {
            // Each pass of the loop has its own index, so each button keeps the number of its own
            // tab.
            tab.Button.OnClick.Bind(() => frames.UpdateHighlightTab(index));
            tab.Button.OnClick.Bind(() => academy.OnClickTab(index));
        }

        // The first tab is shown without OnClickTab, because the tab managers have no data yet.
        // AcademyManager activates the story tab itself once everything has loaded.
        frames.UpdateHighlightTab(AcademyManager.TabStory);
        academy.tabPanels.ShowOnly(AcademyManager.TabStory);
    }
}
