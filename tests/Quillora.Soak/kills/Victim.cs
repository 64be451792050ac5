using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Reply = Quillora.Harness.Reply;

namespace Quillora.Soak;

/// <summary>The process that gets killed. It plays at random on a real data folder and reports each step as a line.</summary>
internal static class Victim
{
    public const string Command = "play-until-killed";

    /// <summary>A gesture has been made.</summary>
    public const string Acted = "acted";

    /// <summary>A request is on its way, and the server may store its outcome at any moment.</summary>
    public const string Asking = "asking";

    /// <summary>Followed by all that the server has stored, as the client is about to get its reply.</summary>
    public const string Confirmed = "confirmed ";

    /// <summary>Followed by the id of the guest that the player is signed in as.</summary>
    public const string Guest = "guest ";

    /// <summary>Opens a device some hours later with each life.</summary>
    public static GameHarness Open(string folder, int life, int seed)
    {
        var game = new GameHarness(new StageOptions { DataFolder = folder, Seed = seed });
        game.Clock.Advance(TimeSpan.FromHours(9 * life));
        return game;
    }

    public static string StoredOn(GameHarness game) =>
        JsonSerializer.Serialize(game.Server.Players.Ids.Select(id => game.Server.Players.Read(id).Record));

    [DoesNotReturn]
    public static void PlayUntilKilled(string folder, int life, int seed)
    {
        var game = Open(folder, life, seed);
        Console.WriteLine(Confirmed + StoredOn(game));
        game.Network.Intercept = request =>
        {
            if (Site.Of(request, game).IsDownload)
            {
                return null;
            }

            Console.WriteLine(Asking);
            return Reply.Observed(() => Console.WriteLine(Confirmed + StoredOn(game)));
        };
        game.Launch();

        var monkey = new Monkey(game, seed) { Avoids = ChangesAccount };
        while (true)
        {
            if (game.NextCue() is { } cue && game.Prompt is null)
            {
                game.TapAt(cue.Point);
            }
            else
            {
                monkey.Act();
            }

            Console.WriteLine(Services.Prefs.GuestId is { Length: > 0 } guestId ? Guest + guestId : Acted);
        }
    }

    private static bool ChangesAccount(Node control) => control.Name is "Email" or "Facebook" or "ResetPassword";
}
