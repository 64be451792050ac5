namespace Quillora.Bench;

/// <summary>Goes from the city to the other scenes and back a hundred times, and counts what the game holds before and after.</summary>
internal static class RoundTripProbe
{
    /// <summary>The server shares the process, and its pools of threads and buffers come and go by about this much.</summary>
    public const int HeapNoiseKilobytes = 256;

    private const int Trips = 100;

    private static readonly string[] Scenes =
    [
        SceneList.MAP, SceneList.BATTLE, SceneList.INVENTORY, SceneList.ITEMINVENTORY, SceneList.HATCHERY,
        SceneList.ACADEMY, SceneList.SHOP, SceneList.SKILLTREE, SceneList.RANCH, SceneList.SETTINGS,
    ];

    public static Figures Measure()
    {
        using var viewer = new BenchViewer { FramesPerDrawing = 10 };
        using var game = GameHarness.InCity(options: viewer.Options with { FramesPerSecond = 30 });
        var figures = new Figures();

        // The first visits fill the pools and caches that are meant to stay.
        Travel(game, 2 * Scenes.Length);
        Count(game, viewer, figures, "before");
        Travel(game, Trips);
        Count(game, viewer, figures, "after");
        return figures;
    }

    private static void Travel(GameHarness game, int trips)
    {
        for (var trip = 0; trip < trips; trip++)
        {
            var scene = Scenes[trip % Scenes.Length];
            if (scene == SceneList.BATTLE)
            {
                FrameProbe.OpenBattle(game);
            }
            else
            {
                game.Open(scene);
            }

            game.Wait(1);
            game.Open(SceneList.CITY);
        }
    }

    private static void Count(GameHarness game, BenchViewer viewer, Figures figures, string when)
    {
        // Long enough for the bundles to be released.
        game.Wait(5);
        game.Network.Requests.Clear();
        game.Log.Lines.Clear();
        figures[$"nodes {when}"] = game.Game.Roots.Sum(root => root.Descendants().Count());
        figures[$"textures {when}"] = viewer.Window.TextureCount;
        figures[$"managed memory {when}"] = GC.GetTotalMemory(forceFullCollection: true) / 1024.0;
    }
}
