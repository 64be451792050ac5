/*
 * Creates the pre-battle screen's nodes in code and wires them to a PreBattleManager. Build calls
 * BuildScreen for everything below the top bar, passes the parts it returns to the manager, and
 * binds the start button last, since its handler belongs to that manager. BuildScreen splits the
 * room into a main area, with the stage above the monster list, and a side column for rewards,
 * cost and buttons. The formation constants serve both teams, with the sign of x reversed, so
 * changing one keeps the two sides mirrored.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.Adventure;

/// <summary>Lays out the pre-battle screen: team and enemies face to face, the rewards, and the monsters to pick from.</summary>
internal static class PreBattleLayout
{
    /// <summary>
    /// Sizes both the cells of the monster list and the tile template that Build hands to the
    /// manager, so the two stay equal.
    /// </summary>
    public const float TileSide = 152;

    private const float SideWidth = 464;
    private const float StageHeight = 552;
    /// <summary>
    /// Distance from the middle of the stage to the centre of either formation: the team stands at
    /// -372, the enemies at 372. The name plates use it too.
    /// </summary>
    private const float FormationCentre = 372;
    /// <summary>
    /// Distance from a formation's centre to its front or back place; the two of a pair stand half
    /// a step above and below.
    /// </summary>
    private const float FormationStep = 172;
    private const float FormationLevel = -44;

    public static void Build(Node root)
    {
        var canvas = Kit.Canvas(root, "Canvas").Node;
        var screen = BuildScreen(canvas);
        var bar = TopBar.Build(canvas, "prebattle_title");
        root.Add(new PrebattleAspectHandler { monsterStrip = screen.MonsterStrip });
        // The panels are handed over hidden, and nothing in this class shows them again.
        var manager = root.Add(new PreBattleManager
        {
            backButton = bar.BackButton,
            resourcePanel = bar.Resources,
            teamSelectButton = screen.TeamsButton,
            backGroundPanel = screen.Panels.Hide(),
            bgRenderImage = screen.Backdrop,
            mapStageImage = screen.StageImage,
            areaNameText = screen.LevelName,
            currentTeamText = screen.TeamName,
            mapCostValueText = screen.Cost,
            selectedMonstersOnDisplay = screen.Slots,
            enemyMonsters = screen.Enemies,
            enemyDisplayRows = screen.EnemyRows,
            mapLevelRewardPanel = screen.Rewards,
            monsterSelectionPanel = screen.MonsterList,
            monsterListItem = MonsterTileLayout.Template("Monster", TileSide),
            emptyListNote = screen.EmptyListNote.Node,
        });
        screen.StartButton.OnClick.Bind(manager.StartBattle);
    }

    /// <summary>Builds all but the top bar, for which it leaves room. No button is bound.</summary>
    public static PreBattleScreen BuildScreen(Node canvas)
    {
        var backdrop = Kit.Backdrop(canvas, "Backdrop").Tinted(new Color(0.42f, 0.4f, 0.56f));
        var panels = Kit.Group(canvas, "Panels").Fill(Theme.Margin, TopBar.Height + 40, Theme.Margin, 24);
        // Stops 464 + 24 = 488 short of the right edge, which leaves the side column its width and
        // a gap of 24.
        var main = Kit.Group(panels, "Main").Fill(0, 0, SideWidth + 24, 0);
        var side = Kit.Group(panels, "Side").DockRight(SideWidth);

        var stage = Kit.Inset(main, "Stage").DockTop(StageHeight).Node;
        var stageImage = Kit.Landscape(stage, "Picture").Fill(10);
        Kit.Surface(stage, "Frame", "frame_neutral");
        var levelName = Kit.Ribbon(stage, "LevelName", null, 1040);
        // The ribbon is returned as its text, so placing the whole ribbon means pinning the text's
        // parent.
        levelName.Node.Parent?.Pin(Anchor.Top, 0, 32);
        Kit.Heading(stage, "Versus", "prebattle_versus", 88).Sized(192, 128).At(0, FormationLevel).Tinted(Theme.Gold);
        // Built ahead of the result below, which needs the rows twice: as they are, and as parents
        // of the enemy tiles.
        var enemyRows = EnemyRows(stage);

        var well = Kit.Panel(main, "Monsters").Fill(0, StageHeight + Theme.Gap, 0, 0).Node;
        var list = Kit.ScrollGrid(Kit.Inset(well, "Well").Fill(24, 64, 24, 24).Node, "List", new Vector2(TileSide), 24).Fill(6).Culled();

        // The 328 at the bottom is the height of the controls with gaps of 16: start button up to
        // 128, cost from 144 to 208, teams button from 224 to 312.
        var rewards = Kit.Panel(side, "RewardPanel").Fill(0, 0, 0, 328).Node;
        // Starts at 28 and is 64 high, so it ends at 92, where the divider is pinned.
        Kit.Heading(rewards, "Title", "prebattle_rewards").DockTop(64, 28, Theme.Margin).Tinted(Theme.Gold);
        Kit.Picture(rewards, "Divider", "divider").Pin(Anchor.Top, 0, -92);
        Kit.Icon(rewards, "Chest", "icon_chest", 112).Pin(Anchor.Bottom, 0, 24).Tinted(Color.White.WithAlpha(0.16f));

        // The order of the enemy tiles matters: front, the pair, back. EnemyPreview skips tiles
        // from the start of the list, so two enemies begin at the second tile and fill the pair,
        // and a lone one takes the last tile, which moves to the boss row.
        return new PreBattleScreen
        {
            Backdrop = backdrop,
            Panels = panels,
            StageImage = stageImage,
            LevelName = levelName,
            TeamName = SideName(stage, "TeamName", null, -FormationCentre),
            Slots = TeamSlots(stage),
            EnemyRows = enemyRows,
            Enemies = [Enemy(enemyRows[0], 0), Enemy(enemyRows[1], 0.5f), Enemy(enemyRows[1], -0.5f), Enemy(enemyRows[2], 0)],
            Rewards = RewardStripLayout.Build(Kit.Group(rewards, "Body").Fill(24, 124, 24, 24)),
            MonsterList = list.Node.Add(new MonsterItemListPanel { displayPanel = list.Content }),
            MonsterStrip = list.Content.Require<GridLayout>(),
            ListHint = Kit.Caption(well, "Hint", "prebattle_list_hint").DockTop(40, 20, 40),
            EmptyListNote = Kit.Label(well, "Empty", "prebattle_list_empty").Fill(80, 64, 80, 24).Tinted(Theme.MutedText).Hide(),
            TeamsButton = Kit.Button(side, "Teams", "prebattle_teams").WithIcon("icon_team").DockBottom(88, 224),
            Cost = Cost(side),
            StartButton = StartButton(side),
        };
    }

    /// <summary>
    /// Returns the text and not its plate, so that the caller can fill it in later; the team's name
    /// comes without a string id for that reason.
    /// </summary>
    private static Text SideName(Node stage, string name, string? stringId, float x)
    {
        var plate = Kit.Surface(stage, name + "Plate", "pill").Sized(320, 60).Pin(Anchor.Top, x, -76);
        return Kit.Heading(plate.Node, name, stringId, Theme.BodySize).Fill(24, 2, 24, 4);
    }

    // The same formation as in the battle: the front, the pair, the back.
    private static MonsterIcon[] TeamSlots(Node stage)
    {
        var team = new Node("Team", stage).At(-FormationCentre, FormationLevel);
        // In steps from the team's centre, with positive x towards the enemies. The front place
        // lies at -372 + 172 = -200 on the stage, the back one at -544, and the pair 86 above and
        // below the centre line.
        Vector2[] places = [new(1, 0), new(0, -0.5f), new(0, 0.5f), new(-1, 0)];
        return
        [
            .. places.Select((place, index) =>
                MonsterTileLayout.Build(team, $"Slot{index + 1}").At(place.X * FormationStep, place.Y * FormationStep)),
        ];
    }

    private static Node[] EnemyRows(Node stage)
    {
        SideName(stage, "EnemiesName", "prebattle_enemies", FormationCentre);
        var enemies = new Node("Enemies", stage).At(FormationCentre, FormationLevel);
        // Has no tile of its own; EnemyPreview moves one in for a lone enemy.
        var boss = new Node("Boss", enemies).Scaled(1.5f).Hide();
        Kit.Rays(boss, 288, Theme.Bad, turnSeconds: 40);
        // Callers rely on this order, as BuildScreen picks the parents of the tiles by index. The
        // front row stays visible because EnemyPreview switches only the other three; its tile is
        // hidden instead.
        return
        [
            new Node("Front", enemies).At(-FormationStep, 0),
            new Node("Pair", enemies).Hide(),
            new Node("Rear", enemies).At(FormationStep, 0).Hide(),
            boss,
        ];
    }

    /// <summary>
    /// The height counts in formation steps, so 0.5 puts the tile 86 from the row's centre.
    /// </summary>
    private static MonsterIcon Enemy(Node row, float height) =>
        MonsterTileLayout.Build(row, "Enemy").At(0, height * FormationStep).Hide();

    private static Text Cost(Node side)
    {
        var plate = Kit.Surface(side, "CostPlate", "pill").DockBottom(64, 144).Node;
        var line = Kit.Row(plate, "Line", Theme.SmallGap);
        Kit.Label(line, "Label", "prebattle_cost").Sized(0, 56).FitWidth().Tinted(Theme.MutedText);
        Kit.Icon(line, "Icon", "icon_energy", 52);
        // Only the figure is returned, for the manager to fill in; its width follows the text.
        return Kit.Heading(line, "Cost", size: 36).Sized(0, 56).FitWidth();
    }

    private static Button StartButton(Node side)
    {
        var button = Kit.PrimaryButton(side, "Start", "prebattle_start").Sized(SideWidth, 128).Pin(Anchor.Bottom).WithIcon("icon_sword");
        button.Label().FontSize = Theme.TitleSize;
        return button;
    }
}
