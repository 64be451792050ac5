using System.Text.Json;

namespace Quillora.LocalServer;

/// <summary>Loads and saves a player's records, which are stored together as one JSON document.</summary>
public sealed class PlayerStore
{
    private readonly Database database;
    private readonly GameContent content;
    private readonly TimeProvider clock;
    private readonly Random random;

    internal PlayerStore(Database database, GameContent content, TimeProvider clock, Random random)
    {
        this.database = database;
        this.content = content;
        this.clock = clock;
        this.random = random;
    }

    /// <summary>The ids of all players, oldest first. A guest's player id is its guest id.</summary>
    public IReadOnlyList<string> Ids =>
        database.Transaction(() => database.Query("SELECT id FROM players ORDER BY rowid", row => row.GetString(0)));

    /// <summary>A copy of a player's records; changes to it are not stored.</summary>
    public Player Read(string playerId) => database.Transaction(() => Restore(playerId, Load(playerId)));

    public void Edit(string playerId, Action<Player> edit) => Edit(playerId, player =>
    {
        edit(player);
        return true;
    });

    /// <summary>Changes a player's records in one transaction. Nothing is stored when <paramref name="edit"/> throws.</summary>
    public T Edit<T>(string playerId, Func<Player, T> edit) => database.Transaction(() =>
    {
        var before = Load(playerId);
        var player = Restore(playerId, before);
        var result = edit(player);
        var after = Serialize(player);
        if (after != before)
        {
            database.Execute("UPDATE players SET records = $2 WHERE id = $1", playerId, after);
        }

        return result;
    });

    internal void Create(string playerId)
    {
        var player = Attach(playerId, new PlayerRecord());
        player.GrantStartingGoods();
        database.Execute("INSERT INTO players (id, records) VALUES ($1, $2)", playerId, Serialize(player));
    }

    private static string Serialize(Player player) => JsonSerializer.Serialize(player.Record, JsonFormat.Options);

    private string Load(string playerId) =>
        database.Query("SELECT records FROM players WHERE id = $1", row => row.GetString(0), playerId).SingleOrDefault()
        ?? throw new KeyNotFoundException("There is no player of that id.");

    private Player Restore(string playerId, string records) =>
        Attach(playerId, JsonSerializer.Deserialize<PlayerRecord>(records, JsonFormat.Options) ?? throw new InvalidDataException());

    private Player Attach(string playerId, PlayerRecord record) =>
        new(playerId, record, content, clock.GetUtcNow().ToUnixTimeSeconds(), random);
}
