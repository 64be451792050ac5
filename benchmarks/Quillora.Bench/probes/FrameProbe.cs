using Quillora.Client.Battle;
using Quillora.Tour;

namespace Quillora.Bench;

/// <summary>Times the frames of a scene, from shortly after it has opened, on an account with much to show.</summary>
internal static class FrameProbe
{
    /// <summary>Every scene that a player reaches and stays in, as the bench names them.</summary>
    public static readonly Dictionary<string, string> Scenes = new()
    {
        ["city"] = SceneList.CITY,
        ["map"] = SceneList.MAP,
        ["prebattle"] = SceneList.PREBATTLE,
        ["battle"] = SceneList.BATTLE,
        ["postbattle"] = SceneList.POSTBATTLE,
        ["teams"] = SceneList.TEAMSELECTION,
        ["inventory"] = SceneList.INVENTORY,
        ["items"] = SceneList.ITEMINVENTORY,
        ["hatchery"] = SceneList.HATCHERY,
        ["shop"] = SceneList.SHOP,
        ["academy"] = SceneList.ACADEMY,
        ["skilltree"] = SceneList.SKILLTREE,
    };

    private const int Seconds = 30;
    private const int SettleSeconds = 2;
    private const int IdleSettleSeconds = 300;
    private const int FramesPerManaRefill = 600;
    private const int FullStables = 300;
    private const string Area = "greenwood";

    /// <summary>Whole frames: update, draw list, renderer and presentation.</summary>
    public static Figures MeasureFrames(string scene)
    {
        using var viewer = new BenchViewer { FramesPerDrawing = 5 };
        using var game = GameHarness.InCity(player => Arrange(player, FullStables), viewer.Options);
        var play = Open(game, Scenes.GetValueOrDefault(scene) ?? throw new ArgumentException($"There is no measurement of {scene}."));
        viewer.FramesPerDrawing = 1;
        game.Wait(SettleSeconds);
        var recorder = viewer.Recorder = new FrameRecorder([]);
        play();
        return recorder.Summarize();
    }
    /// <summary>A minute of the city at rest, once each of its birds and boats has been seen and its pictures are loaded.</summary>
    public static Figures MeasureIdleCity()
    {
        using var viewer = new BenchViewer { FramesPerDrawing = 5 };
        using var game = GameHarness.InCity(player => Arrange(player, 0), viewer.Options);
        game.Wait(IdleSettleSeconds);
        viewer.FramesPerDrawing = 1;

        // So that no collection of the loading's garbage runs beside the count.
        GC.Collect();
        game.Wait(SettleSeconds);
        var recorder = viewer.Recorder = new FrameRecorder([.. game.All<Text>()]);
        game.Wait(60);
        return recorder.Summarize();
    }

    /// <summary>The scrolling inventory's update and draw list alone.</summary>
    public static Figures MeasureUpdates(int monsters)
    {
        var viewer = new DrawListViewer();
        var options = new StageOptions { FramesPerSecond = 60, Viewer = viewer };
        using var game = GameHarness.InCity(player => Arrange(player, monsters), options);
        var scroll = Open(game, SceneList.INVENTORY);

        // These frames are so short that a scroll or two would be over before the runtime has optimised the code.
        for (var warmUp = Stopwatch.StartNew(); warmUp.Elapsed.TotalSeconds < SettleSeconds;)
        {
            scroll();
        }

        var recorder = viewer.Recorder = new FrameRecorder([]);
        scroll();
        return recorder.Summarize();
    }

    /// <summary>Opens a four-against-four battle in which both sides cast their skills.</summary>
    public static BattleManager OpenBattle(GameHarness game)
    {
        Services.Hub.battleData.Arrange(
            [new("monster_027", 30, 3), new("monster_023", 30, 3), new("monster_029", 30, 5), new("monster_090", 30, 4)],
            [new("monster_089", 30, 3), new("monster_091", 30, 5), new("monster_025", 30, 5), new("monster_052", 30, 4)]);
        return game.OpenBattle();
    }

    // Every area is open, the energy's timer runs, and the stables, the shelves and the incubators are full.
    private static void Arrange(Player player, int monsters)
    {
        player.SetFrontier("the_vortex", 0, 1);
        player.SetEnergy(5);
        var species = player.Content.Species.Keys.ToList();
        var team = species.Take(4).Select(id => player.AddMonster(id, level: 40, resonance: 3).Id).ToArray();
        player.SetTeam(0, team);
        for (var i = player.Record.Monsters.Count; i < monsters; i++)
        {
            player.AddMonster(species[i % species.Count], level: 1 + (i % 40), resonance: 1 + (i % 3));
        }

        var stock = player.Content.Items.Keys.Where(id => id is not (Item.Gold or Item.Gems) && !id.Contains("tutorial"));
        foreach (var (index, id) in stock.Index())
        {
            player.Give(id, 2 + (index * 7 % 12));
        }

        player.AddIncubator();
        player.AddIncubator();
        foreach (var (index, incubator) in player.Record.Incubators.Index())
        {
            incubator.Contents = new Incubation("item_water_royal_egg", player.Now + 400 + (index * 600));
        }
    }

    /// <summary>Opens a scene as a player reaches it, and returns what is played in it.</summary>
    private static Action Open(GameHarness game, string scene)
    {
        switch (scene)
        {
            case SceneList.CITY:
                return () => game.Wait(Seconds);
            case SceneList.BATTLE:
                var battle = OpenBattle(game);
                game.Tap("Auto");
                return () => Fight(game, battle);
            case SceneList.PREBATTLE:
                OpenPreBattle(game);
                break;
            case SceneList.POSTBATTLE:
                OpenPreBattle(game);
                game.Follow("Start", SceneList.BATTLE);
                game.WinBattle();
                game.WaitForScene(SceneList.POSTBATTLE);
                break;
            default:
                game.Open(scene);
                break;
        }

        return LongestList(game) is { } list ? () => Scroll(game, list) : () => game.Wait(Seconds);
    }

    private static void OpenPreBattle(GameHarness game)
    {
        game.Open(SceneList.MAP);
        game.Tap(Area);
        game.ChooseLevel(0);
    }

    // The list that a player of a full account scrolls through.
    private static ScrollView? LongestList(GameHarness game) => game.All<ScrollView>()
        .Where(list => list.Node.IsShown && list.CanScroll)
        .MaxBy(list => list.Node.WorldRect.Width * list.Node.WorldRect.Height);

    // Nobody falls, so that all eight fight to the last frame, and mana is given, so that skills are cast throughout.
    private static void Fight(GameHarness game, BattleManager battle)
    {
        for (var frame = 0; frame < Seconds * game.Options.FramesPerSecond; frame++)
        {
            battle.playerMonsters.ForEach(Heal);
            battle.enemyMonsters.ForEach(Heal);
            if (frame % FramesPerManaRefill == 0)
            {
                battle.playerMonsters.ForEach(RefillMana);
                battle.enemyMonsters.ForEach(RefillMana);
            }

            game.Step();
        }
    }

    private static void Heal(BattleMonster monster) => monster.currentAttributes[BattleMonster.ATTRIBUTES.Health] = monster.MaxHealth;

    private static void RefillMana(BattleMonster monster) => monster.currentMP = monster.baseMP;

    // Flicks from one end of the list to the other and back.
    private static void Scroll(GameHarness game, ScrollView list)
    {
        var (middle, flick) = (list.Node.WorldRect.Center, new Vector2(0, 200));
        for (var flicks = 0; flicks < 2 * Seconds; flicks++)
        {
            game.Drag(middle, flick, seconds: 0.2);
            game.Wait(0.25);
            flick = list.NormalizedPosition is <= 0 or >= 1 ? -flick : flick;
        }
    }
}
