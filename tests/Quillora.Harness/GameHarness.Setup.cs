using System.Text.Json.Nodes;
using Quillora.Client.Frame;
using Quillora.LocalServer;

namespace Quillora.Harness;

// Preparing the device and the account.
public sealed partial class GameHarness
{
    private const string GuestPassword = "0123456789abcdef0123456789abcdef";

    /// <summary>Stores a guest's registration on a device, as the sign-in does.</summary>
    public static void StoreGuest(IKeyValueStore preferences, IKeyValueStore protectedStorage, JsonNode? account, string password)
    {
        protectedStorage.Set("g", account.Member("user").Text("guestId")!);
        protectedStorage.Set("m", password);
        protectedStorage.Set("s", account.Member("session").Text("id")!);
        preferences.Set("st", $"{PlayerPrefData.SessionTypeGuest}");
    }

    /// <summary>Records every bundle as up to date, so that each is fetched only when a screen needs it.</summary>
    public void SkipDownloads() =>
        Preferences.Set("abvers_list", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "bundles", "versions.json")));

    /// <summary>Answers every request for news with none, so that no news popup opens in the city.</summary>
    public void SkipNews() => Network.Replace("/news", Reply.Body("""{"success":1,"news":[]}"""));

    /// <summary>Makes a bundle's downloads fail from now on, and drops its cached copy. <c>Network.Restore</c> mends it.</summary>
    public void BreakBundle(string name, Reply? reply = null)
    {
        Game.Bundles.Clear(name);
        Network.Replace($"/Android/{name}", reply ?? Reply.NotFound);
    }

    /// <summary>Like <see cref="BreakBundle"/>, for a bundle that an earlier screen may still hold open.</summary>
    public void BreakUsedBundle(string name)
    {
        WaitUntil(() => !Services.Bundles.currentAssetBundles.ContainsKey(name));
        BreakBundle(name);
    }

    /// <summary>Registers a named guest, who has not begun the guided run, and stores its session on the device.</summary>
    public void CreateGuest(Action<Player>? arrange = null)
    {
        var account = Post("/register/guest", new() { ["password"] = GuestPassword });
        var session = account.Member("session").Text("id")!;
        Post("/nickname", new() { ["nickname"] = "Wren" }, session);
        if (arrange is not null)
        {
            Edit(arrange);
        }

        StoreGuest(Preferences, ProtectedStorage, account, GuestPassword);
    }

    /// <summary>Changes the newest account on the server. The client knows nothing of it until it asks.</summary>
    public void Edit(Action<Player> edit) => Server.Players.Edit(Server.Players.Ids[^1], edit);

    private JsonNode? Post(string path, Dictionary<string, string> fields, string session = "none")
    {
        var transfer = Game.Http.Post(Server.GameUrl + path, fields, [KeyValuePair.Create("X-Qlr-Token", session)]);
        WaitUntil(() => transfer.IsDone);
        Network.Requests.Clear();
        return Json.Parse(transfer.Text);
    }
}
