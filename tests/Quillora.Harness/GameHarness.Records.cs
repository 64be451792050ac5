using Quillora.Client.Frame;

namespace Quillora.Harness;

// Holding the client's records against the server's.
public sealed partial class GameHarness
{
    // The client restarts the interval to the next energy point when a reply arrives, a moment after the server did.
    private const int EnergyLagSeconds = 1;

    /// <summary>
    /// Fails unless the client's gold, gems, energy, experience, skill tree, items, monsters and runes are what the server
    /// would send now. Call it when no screen is still crediting a reward.
    /// </summary>
    public void AssertRecordsMatchServer()
    {
        var stored = Server.Players.Ids.Select(Server.Players.Read).Last(player => player.Record.Nickname == GameManager.Player.Name);
        var (client, server) = (Holdings.OfClient(), Holdings.Of(stored));
        var energy = GameManager.Player.Energy;
        var lagging = stored.Config.Energy.Regenerate(stored.Record.Energy, stored.Record.EnergyUpdatedTime, stored.Now - EnergyLagSeconds);
        if (energy != lagging.Energy)
        {
            client.Add($"energy {energy}");
            server.Add($"energy {stored.Energy}");
        }

        var (onlyClient, onlyServer) = (Holdings.Surplus(client, server), Holdings.Surplus(server, client));
        if (onlyClient.Count + onlyServer.Count > 0)
        {
            throw Failure($"The records differ.\nClient: {string.Join("; ", onlyClient)}\nServer: {string.Join("; ", onlyServer)}");
        }
    }
}
