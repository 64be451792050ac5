/*
 * Build creates the widgets from the outside in: backdrop, window, then a main column and a side
 * column. The shared sheet view has to be complete before the panel, whose constructor takes it,
 * and the buttons are bound last because their handlers are the panel's own methods. The briefing
 * and the monster strip occupy the same side column; the strip starts hidden, and the panel shows
 * one in place of the other. The root stays hidden until the panel presents an assignment.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.Academy;

/// <summary>Lays out the assignment panel: the encounter and its terms at the left, the briefing or the strip at the right.</summary>
internal static class AssignmentPanelLayout
{
    private const int EnemyCount = 3;
    private const float SideWidth = 616;
    private const float SceneHeight = 464;
    private const float TileSide = 144;
    /// <summary>
    /// Exactly three tiles and the two gaps between them: 432 plus twice the small gap. A change to
    /// EnemyCount or to the party's size needs a change here too.
    /// </summary>
    private const float TeamWidth = (3 * TileSide) + (2 * Theme.SmallGap);

    public static AssignmentPanel Build(Node parent)
    {
        var root = Kit.Group(parent, "AssignmentPanel").Hide();
        var backdrop = AssignmentSheetLayout.Backdrop(root);
        // Lowered by half the top bar's height, which centres the window in the space beneath the
        // bar, and then by a small gap more.
        var window = Kit.Panel(root, "Window").Sized(1776, 880).At(0, (-TopBar.Height / 2) - Theme.SmallGap).Node;
        window.Add(new PopIn());
        // The right inset of 616 + 56 = 672 keeps this column clear of the side column, which is
        // 616 wide and has its own margin.
        var main = Kit.Group(window, "Main").Fill(Theme.Margin, Theme.Margin, SideWidth + 56, Theme.Margin);
        var side = Kit.Inset(window, "Side").DockRight(SideWidth, Theme.Margin, Theme.Margin).Node;

        var scene = AssignmentSheetLayout.Scene(main, SceneHeight);
        var party = Team(scene.Node, "Party", "academy_party_label", Anchor.BottomLeft, 24);
        var enemies = Team(scene.Node, "Enemies", "academy_enemies_label", Anchor.BottomRight, -24);
        Kit.Icon(scene.Node, "Versus", "icon_sword", 88).Pin(Anchor.Bottom, 0, 84);

        var terms = Kit.Inset(main, "Terms").DockBottom(240).Node;
        var rewards = RewardSlotLayout.Captioned(Kit.Row(terms, "Rewards", 40, Anchor.Left).Fill(40, 44, 640, 0), 152);
        var facts = Kit.Column(terms, "Facts", Theme.SmallGap).DockRight(600, Theme.Gap);
        var duration = Kit.Price(facts, "Duration", "icon_clock");
        var cost = Cost(facts);

        var briefing = Kit.Group(side, "Briefing").Fill(Theme.Margin, 24, Theme.Margin, 20);
        // Starts a small gap below the scene, so it follows SceneHeight when that changes.
        var meter = Kit.Group(main, "Meter").DockTop(96, SceneHeight + Theme.SmallGap);
        var view = AssignmentSheetLayout.View(backdrop, scene, party, TileSide, meter, rewards);
        Kit.Heading(briefing, "Heading", "academy_briefing_label").Tinted(Theme.Gold).DockTop(56);
        // The duration label goes both to the panel, which writes the fixed texts, and to the
        // timer, which writes the countdown. Reward buttons are made from the icons in their
        // order, which must stay reward first, then bonus, because the panel pairs them by
        // position.
        var panel = root.Add(new AssignmentPanel(view)
        {
            resonanceStarController = StarsLayout.Build(briefing, "Stars", 44).Pin(Anchor.Top, 0, -60),
            battleMapDescriptionText = Kit.Label(briefing, "Description", size: 30).DockTop(216, 112),
            recommendedElementsList = Recommended(briefing),
            durationText = duration,
            durationTextTimer = root.Add(new CountdownTimer { timerText = duration, timerTextReverse = true }),
            costNumberText = cost,
            resourceButtons = [.. rewards.resourceIconImages.Select(HoldHandler)],
            selectionPanelButton = Kit.Button(briefing, "Choose", "academy_choose_button")
                .WithIcon("icon_team").Sized(480, 96).Pin(Anchor.Bottom),
            enemyMonsterList = [.. Enumerable.Range(0, EnemyCount).Select(at => PartyTileLayout.Enemy(enemies, $"Enemy{at}", TileSide))],
            startButton = Kit.PrimaryButton(facts, "Start", "academy_start_button").Sized(400, 96),
            requirementsInfoPanel = briefing,
            assignmentSelectionStripPanel = Strip(side),
        });

        Kit.CloseButton(window, "Close", panel.ClosePanel).Pin(Anchor.TopRight, 24, 24);
        panel.startButton.OnClick.Bind(panel.OnClickStart);
        panel.selectionPanelButton.OnClick.Bind(panel.OnClickPlayerMonster);
        foreach (var slot in view.playerMonsterList)
        {
            // The panel disables the slot buttons when an assignment can't be started from here,
            // yet the tiles still have a party to show; hence colours that don't dull.
            Kit.Tappable(slot, panel.OnClickPlayerMonster, swell: 0.04f).Colors = ControlColors.NeverDull;
        }

        return panel;
    }

    private static Node Team(Node scene, string name, string captionId, Vector2 corner, float x)
    {
        var row = Kit.Row(scene, name, Theme.SmallGap).Sized(TeamWidth, TileSide).Pin(corner, x, 56);
        // Kept out of the row's layout, or it would take a place among the tiles. It is 48 high
        // and starts 56 above the row, which leaves a gap of 8.
        Kit.Heading(row, "Caption", captionId, Theme.BodySize).DockTop(48, -56).OutsideLayout();
        return row;
    }

    private static Text Cost(Node facts)
    {
        var cost = Kit.Price(facts, "Cost", "icon_gold");
        // Added to the row that Kit.Price has already filled, so it has to be moved to the front
        // to stand before the icon and the number.
        Kit.Label(cost.Node.Parent!, "Caption", "academy_cost_label").Tinted(Theme.MutedText).Sized(0, 48).FitWidth().Node.SiblingIndex = 0;
        return cost;
    }

    /// <summary>
    /// The handler sits on the icon's parent, so the whole tile responds to a press, not just the
    /// picture.
    /// </summary>
    private static RewardItemPointerHandler HoldHandler(Image icon) =>
        icon.Node.Parent!.Add(new RewardItemPointerHandler { imageIcon = icon });

    private static List<Node> Recommended(Node briefing)
    {
        Kit.Picture(briefing, "Divider", "divider").Pin(Anchor.Top, 0, -336);
        Kit.Heading(briefing, "RecommendedHeading", "academy_recommended_label", Theme.BodySize).DockTop(48, 372);
        Kit.Caption(briefing, "Advice", "academy_recommended_hint").DockTop(112, 540);

        var row = Kit.Row(briefing, "Recommended", 24).DockTop(104, 428);
        // One hidden marker for each symbol, in the order of Art.ByElement. The panel looks
        // markers up by element code, so none may be left out or moved.
        return Art.ByElement("element")
            .Select((symbol, element) => new Node($"Element{element}", row).Sized(96).Add(new Image { Sprite = symbol }).Hide())
            .Nodes();
    }

    private static AssignmentSelectionStripPanel Strip(Node side)
    {
        var root = Kit.Group(side, "MonsterStrip").Hide();
        Kit.Heading(root, "Heading", "academy_strip_title", Theme.BodySize).Tinted(Theme.Gold).DockTop(56, 16, 64);
        // The top inset of 72 is where the heading ends (16 + 56), and the bottom inset of 128
        // leaves room for the Done button. The empty-list text uses the same two insets, so it
        // appears where the grid would be.
        var view = Kit.ScrollGrid(root, "List", new Vector2(PartyTileLayout.CandidateSide, PartyTileLayout.CandidateSide + PartyTileLayout.CandidateNameHeight), Theme.SmallGap, columns: 4).Fill(0, 72, 0, 128);
        var strip = root.Add(new AssignmentSelectionStripPanel
        {
            monsterScrollRect = view,
            monsterscrollRectHelper = view.Node.Add(new ScrollRectHelper()),
            listItemTmpl = new Template(GameController.TagAssignmentMonsterListItem, PartyTileLayout.Candidate),
            noMonstersText = Kit.Label(root, "NoMonsters", "academy_no_monsters").Tinted(Theme.MutedText).Fill(48, 72, 48, 128).Hide(),
        });
        Kit.Button(root, "Done", "academy_done_button", strip.OnClickClose).Pin(Anchor.Bottom, 0, 20);
        return strip;
    }
}
