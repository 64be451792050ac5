using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Quillora.Bench;

/// <summary>Starts the real program, with its files, its own server and its password hashing, at its own frame rate.</summary>
internal static class StartProbe
{
    private const int PatienceSeconds = 120;
    private const int IdleSettleSeconds = 5;
    private const int IdleSeconds = 10;

    /// <summary>Leaves a data folder as a first session does: a seasoned guest's account, and every bundle downloaded.</summary>
    public static Figures Install(string folder)
    {
        using (var server = GameServer.Start(new ServerOptions { DataDirectory = folder }))
        {
            CreateGuest(server, folder);
        }

        // The news are read once.
        return PlayUntil(folder, () => IsCityUsable() || FindInCity("NewsPopup") is { IsLive: true });
    }

    public static Figures Measure(string folder) => PlayUntil(folder, IsCityUsable);

    /// <summary>A first start on an empty data folder: the local server starts and every bundle is fetched on the way.</summary>
    public static Figures MeasureFirstStart()
    {
        var folder = Directory.CreateTempSubdirectory("quillora-");
        try
        {
            return PlayUntil(folder.FullName, () => IsUsable(SceneList.LOGIN, "Guest"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The cores that the program keeps busy in the city at rest, after its start has settled.</summary>
    public static Figures MeasureIdleCpu(string folder)
    {
        var (usable, from, busy, cores) = (double.NaN, 0.0, TimeSpan.Zero, double.NaN);
        var figures = PlayUntil(folder, () =>
        {
            var now = Probes.Uptime;
            if (double.IsNaN(usable))
            {
                usable = IsCityUsable() ? now : double.NaN;
                return false;
            }

            if (now - usable < IdleSettleSeconds)
            {
                (from, busy) = (now, Process.GetCurrentProcess().TotalProcessorTime);
                return false;
            }

            // Read here, over the time that has passed, so that the shutdown that follows is left out.
            if (now - from < IdleSeconds)
            {
                return false;
            }

            cores = (Process.GetCurrentProcess().TotalProcessorTime - busy).TotalSeconds / (now - from);
            return true;
        });
        figures["cores"] = cores;
        return figures;
    }

    private static Figures PlayUntil(string folder, Func<bool> isThere)
    {
        var figures = new Figures();
        Desktop.Program.Play(DesktopSettings.Read(["--data-dir", folder], []), () =>
        {
            figures["start"] = Probes.Uptime;
            figures.TryAdd($"scene {Game.Current.Scenes.ActiveName}", figures["start"]);
            return figures["start"] < PatienceSeconds + IdleSettleSeconds + IdleSeconds
                ? isThere()
                : throw new TimeoutException("The city did not open.");
        });
        return figures;
    }

    /// <summary>Whether a tap on the gate would reach it.</summary>
    private static bool IsCityUsable() => IsUsable(SceneList.CITY, SceneList.MAP);

    private static bool IsUsable(string scene, string control) =>
        Find(scene, control) is { } node && PointerInput.PressTargetAt(node.WorldRect.Center)?.IsWithin(node) == true;

    private static Node? FindInCity(string name) => Find(SceneList.CITY, name);

    private static Node? Find(string scene, string name) => Game.Current.Roots.FirstOrDefault(root => root.Name == scene)?.Find(name);

    private static void CreateGuest(GameServer server, string folder)
    {
        var password = Guid.NewGuid().ToString("N");
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(server.GameUrl) };
        var account = Post(http, GameController.ApiUriRegisterGuest, "password", password);
        var session = account.Member("session").Text("id")!;
        http.DefaultRequestHeaders.Add("X-Qlr-Token", session);
        Post(http, "/nickname", "nickname", "Wren");
        server.Players.Edit(server.Players.Ids[0], player =>
        {
            player.CompleteAllTutorials();
            player.Record.NextLoginBonusTime = long.MaxValue;
        });

        var log = new RecordingLog();
        GameHarness.StoreGuest(FileStore.OpenPreferences(folder, log), FileStore.OpenProtected(folder, log), account, password);
    }

    private static JsonNode? Post(HttpClient http, string path, string field, string value) =>
        http.PostAsync(path, new FormUrlEncodedContent([new(field, value)])).Result.Content.ReadFromJsonAsync<JsonNode>().Result;
}
