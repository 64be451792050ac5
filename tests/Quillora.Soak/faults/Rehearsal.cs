using Reply = Quillora.Harness.Reply;

namespace Quillora.Soak;

/// <summary>An errand played without faults: what it asks for, and the states that the account passes through on the server.</summary>
internal sealed class Rehearsal
{
    private const double OutageSeconds = 3;
    private const int GesturesAfterFault = 25;

    /// <summary>The client credits these before or without the reply, so its records are off until the next start.</summary>
    private static readonly string[] CreditedUnconfirmed =
        [GameController.ApiUriBattleUseItem, GameController.ApiUriAcademyClaimmission];

    private readonly Errand errand;
    private readonly HashSet<string> states = [];
    private readonly bool beginsWithAccount;

    public Rehearsal(Errand errand)
    {
        this.errand = errand;
        using var game = Begin();
        beginsWithAccount = game.Server.Players.Ids.Count > 0;
        NoteStates(game);
        game.Network.Intercept = request =>
        {
            Sites.Add(Site.Of(request, game));
            return Reply.Observed(() => NoteStates(game));
        };
        errand.Play(game);
        game.GoHome();
        game.AssertRecordsMatchServer();
    }

    public List<Site> Sites { get; } = [];

    /// <summary>The player backs out after the fault: the city is reached, and nothing was paid or granted twice.</summary>
    public void BackOutAfter(Site site, Fault fault)
    {
        using var game = PlayUntil(site, fault);
        game.GoHome();

        // The way home from the sign-in buttons is a new guest, whom the errand knows nothing of.
        var account = game.Server.Players.Ids[beginsWithAccount ? 0 : ^1];
        CheckAccount(game, account);
        if (fault != Fault.LostReply && !CreditedUnconfirmed.Contains(site.Path))
        {
            game.AssertRecordsMatchServer();
        }

        // The next start delivers unconfirmed receipts again, and trusts what the device has stored.
        if (!site.IsDownload)
        {
            game.Network.Intercept = null;
            game.Restart();
            game.GoHome();
            CheckAccount(game, account);
            game.AssertRecordsMatchServer();
        }
    }

    /// <summary>The player carries on at random in whatever the fault has left of the scene.</summary>
    public void CarryOnAfter(Site site, Fault fault, int seed)
    {
        using var game = PlayUntil(site, fault);
        var monkey = new Monkey(game, seed);
        for (var gesture = 0; gesture < GesturesAfterFault; gesture++)
        {
            monkey.Act();
        }

        game.GoHome();
    }

    // Without the instance ids, which depend on the order of the requests.
    private static string StateOf(Player player) => string.Join('\n', Holdings.Of(player)
        .Select(line => line.Split(": ")[^1].Split(", runes")[0])
        .Append($"energy {player.Record.Energy}"));

    private void NoteStates(GameHarness game) =>
        states.UnionWith(game.Server.Players.Ids.Select(game.Server.Players.Read).Select(StateOf));

    private void CheckAccount(GameHarness game, string id)
    {
        var player = game.Server.Players.Read(id);
        var state = StateOf(player);
        if (!states.Contains(state))
        {
            var odd = states.Select(known => Holdings.Surplus(state.Split('\n'), known.Split('\n'))).MinBy(lines => lines.Count)!;
            throw game.Failure($"The account holds what it never does without the fault: {string.Join("; ", odd)}");
        }

        if (player.Record.Monsters.Count == 0)
        {
            throw game.Failure("The player stands in the city without a monster.");
        }
    }

    // With nothing cached, every use of a bundle is a download that can fail.
    private GameHarness Begin()
    {
        var game = errand.Begin();
        var cache = Path.Combine(game.DataFolder, "bundles");
        game.Stepped += () =>
        {
            if (Directory.Exists(cache))
            {
                Directory.Delete(cache, recursive: true);
            }
        };
        game.Wait(1);
        return game;
    }

    /// <summary>Plays up to the fault, which then lasts for a few seconds.</summary>
    private GameHarness PlayUntil(Site site, Fault fault)
    {
        var game = Begin();
        DateTimeOffset? mendedAt = null;
        game.Network.Intercept = request =>
        {
            var asked = Site.Of(request, game);
            mendedAt ??= asked == site ? game.Clock.GetUtcNow().AddSeconds(OutageSeconds) : null;
            return asked.Path == site.Path && game.Clock.GetUtcNow() < mendedAt ? fault.Reply : null;
        };

        void StopAtFault()
        {
            if (mendedAt is not null)
            {
                game.Stepped -= StopAtFault;
                throw new OperationCanceledException();
            }
        }

        try
        {
            game.Stepped += StopAtFault;
            errand.Play(game);
            game.GoHome();
            throw game.Failure($"{site.Path} was not asked for.");
        }
        catch (OperationCanceledException)
        {
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
