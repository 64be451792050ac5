namespace Quillora.Bench;

/// <summary>Goes from the city to the other scenes and back a hundred times, and counts what the game holds before and after.</summary>
internal static class RoundTripProbe
{
    /// <summary>The server shares the process, and its pools of threads and buffers come and go by about this much.</summary>
    public const int HeapNoiseKilobytes = 256;

    private const int Trips = 100;

    // Long enough for the renderer to let go of what the other scenes drew.
    private const int RestFrames = 1000;

    private static readonly string[] Scenes =
    [
        SceneList.MAP, SceneList.BATTLE, SceneList.INVENTORY, SceneList.ITEMINVENTORY, SceneList.HATCHERY,
        SceneList.ACADEMY, SceneList.SHOP, SceneList.SKILLTREE, SceneList.RANCH, SceneList.SETTINGS,
    ];

    public static Figures Measure()
    {
        using var viewer = new BenchViewer();
        using var game = GameHarness.InCity(options: viewer.Options with { FramesPerSecond = 30 });
        var figures = new Figures();

        // The first visits fill the pools and caches that are meant to stay.
        Travel(game, viewer, 2 * Scenes.Length);
        Count(game, viewer, figures, "before");
        Travel(game, viewer, Trips);
        Count(game, viewer, figures, "after");
        return figures;
    }

    private static void Travel(GameHarness game, BenchViewer viewer, int trips)
    {
        viewer.FramesPerPicture = 10;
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
        viewer.FramesPerPicture = 1;
        game.Step(RestFrames);
        game.Network.Requests.Clear();
        game.Log.Lines.Clear();
        figures[$"nodes {when}"] = game.Game.Roots.Sum(root => root.Descendants().Count());
        figures[$"textures {when}"] = viewer.Window.TextureCount;
        figures[$"managed memory {when}"] = GC.GetTotalMemory(forceFullCollection: true) / 1024.0;
    }
}
