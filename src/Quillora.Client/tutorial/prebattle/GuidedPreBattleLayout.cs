/*
 * Builds the node tree of the guided pre-battle scene and hands its parts to a
 * GuidedTutorialManager. Build reuses the town and the ordinary pre-battle screen, switches off
 * what the player should not touch, and adds a second monster strip above the dimming. It also
 * fixes the cast: two borrowed monsters, two rounds of enemies and one reward for each offered
 * egg. The town is the visible canvas at first; the manager shows the rest in its own order.
 */
using Quillora.Client.Adventure;
using Quillora.Client.City;
using Quillora.Client.Collection;

namespace Quillora.Client.Tutorial;

/// <summary>Lays out the first guided scene, and says who fights in the first battle.</summary>
internal static class GuidedPreBattleLayout
{
    public const string MapId = "greenwood";

    public static void Build(Node root)
    {
        // Stays hidden except while BlurBackdrop captures it, together with the camera created
        // below.
        var blurSource = Kit.Canvas(root, "BlurSource", order: -1).Hide();
        var city = Kit.Canvas(root, "CityView");
        CityLayout.BuildTown(city.Node);
        // The town is scenery behind the welcome, so its buildings must not react to taps.
        city.Node.TakesInput = false;

        var prebattle = Kit.Canvas(root, "Canvas").Hide();
        var screen = PreBattleLayout.BuildScreen(prebattle.Node);
        TopBar.Build(prebattle.Node, "prebattle_title", showsCurrencies: false).WithoutBack("icon_sword");
        screen.LevelName.Value = Localize("tutorial_level_name");
        screen.TeamName.Value = Localize("tutorial_team_name");
        screen.ListHint.Value = Localize("tutorial_lent_monsters");
        screen.Cost.Value = "0";
        // The manager enables the start button when it reaches the last step.
        screen.TeamsButton.Interactable = screen.StartButton.Interactable = false;
        // Without scrolling, the strip stays where the highlighted tiles above it expect it.
        screen.MonsterList.Node.Require<ScrollView>().Enabled = false;

        var highlightedStrip = CopyAboveDim(screen.MonsterStrip);
        var steps = GuidanceLayout.StepCanvas(root);
        root.Add(new TutorialPrebattleAspectHandler { monsterStrip = screen.MonsterStrip, highlightedStrip = highlightedStrip });
        // The two levels are not given here, so the manager's defaults of 15 and 10 apply. The
        // first two steps have no button yet; ShowMonsters gives them the tiles it creates. The
        // list must keep one step per monster, in the same order, with the start button last,
        // because the manager uses the step number as the tile index.
        var manager = root.Add(new GuidedTutorialManager
        {
            mapID = MapId,
            playerMonsterID_1 = "monster_029",
            playerMonsterID_2 = "monster_023",
            initialWaveEnemyList = [Enemy(0, "monster_051", 12), Enemy(0, "monster_089", 12), Enemy(0, "monster_051", 12)],
            enemyList = [Enemy(1, "monster_089", 7), Enemy(1, "monster_090", 9), Enemy(1, "monster_089", 7)],

            // The preview promises only what the guided run gives in the end.
            initialRewardData = [.. GuidedHatcheryLayout.OfferedEggs.Select(EggReward)],
            cityCanvas = city,
            prebattleCanvas = prebattle,
            highlightCanvas = GuidanceLayout.Highlight(root),
            bgRenderCam = new Node("BlurCamera", root).Hide().Add(new Camera()),
            bgRenderCanvas = blurSource,
            bgRenderImage = Kit.Backdrop(blurSource.Node, "Place"),
            frameBackGroundBlurPanel = screen.Backdrop.Hide(),
            backGroundPanel = screen.Panels.Hide(),
            mapStageImage = screen.StageImage,
            mapLevelRewardPanel = screen.Rewards,
            monsterListItem = MonsterTileLayout.Template("Monster", PreBattleLayout.TileSide),
            monsterSelectionPanel = screen.MonsterList,
            monsterHightlightPanel = highlightedStrip.Node.Add(new MonsterItemListPanel()),
            selectedMonstersOnDisplay = screen.Slots,
            enemyMonsters = screen.Enemies,
            enemyDisplayRows = screen.EnemyRows,
            startBattleButton = screen.StartButton,
            guidedSequenceList =
            [
                GuidanceLayout.Step(steps, "FirstMonster", "tutorial_hint_first_monster", Anchor.Top),
                GuidanceLayout.Step(steps, "SecondMonster", "tutorial_hint_second_monster", Anchor.Right),
                GuidanceLayout.Step(steps, "StartBattle", "tutorial_hint_start", Anchor.Left, screen.StartButton),
            ],
        });
        // Can be bound only once the manager exists. GotoBattle itself returns early until both
        // monsters are chosen.
        screen.StartButton.OnClick.Bind(manager.GotoBattle);
    }

    /// <summary>
    /// Takes over cell size, spacing and padding, so that the bright tiles match those underneath.
    /// </summary>
    private static GridLayout CopyAboveDim(GridLayout strip) =>
        Kit.Group(strip.Node, "HighlightedMonsters").OutsideLayout().AboveDim()
            .Add(new GridLayout { CellSize = strip.CellSize, Spacing = strip.Spacing, Padding = strip.Padding });

    /// <summary>
    /// The level is also the lower and upper limit, so it cannot vary: the middle enemy of round 1
    /// has 9 in all three. Rounds count from 0.
    /// </summary>
    private static MapLevelEnemyData Enemy(int round, string monsterId, int level) =>
        new() { round = round, monsterId = monsterId, level = level, minLevel = level, maxLevel = level };

    /// <summary>
    /// The item id doubles as the name of the sprite that ShowRewards loads.
    /// </summary>
    private static MapRewardData EggReward(string itemId) => new() { itemId = itemId, type = GameController.ItemEgg, quantity = 1 };
}
