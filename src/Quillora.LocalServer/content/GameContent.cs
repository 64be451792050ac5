/*
 * Loads the whole JSON content in the constructor and then hands it out through get-only
 * properties. Master reads arrays from the masterdata folder and Own reads the files in the server
 * folder; both go through Read, which turns a missing, unreadable or malformed file into a
 * ServerStartException. The first bad file therefore ends construction, and a finished instance
 * has all its tables. Tables that are looked up by id pass through Index, while the others stay
 * lists in file order.
 */
using System.Text.Json;

namespace Quillora.LocalServer;

/// <summary>The master data that the client reads too, and the server's own data files.</summary>
public sealed class GameContent
{
    private readonly string directory;

    internal GameContent(string directory)
    {
        this.directory = directory;
        Species = Index(Master<Species>("monsterdata"), species => species.Id);
        Items = Index(Master<Item>("itemdata"), item => item.Id);
        RuneKinds = Index(Master<RuneKind>("runedata"), rune => rune.Id);
        Maps = Master<MapArea>("mapdata");
        // The rewards stay plain lists, since Index would keep only one record for each id.
        MapRewards = Master<MapReward>("maprewarddata");
        FirstClearRewards = Master<MapReward>("mapfirstrewarddata");
        // Missions come before achievements, and a repeated id is not dropped here as it is in the
        // indexed tables.
        Goals = [.. Master<Goal>("missiondata"), .. Master<Goal>("achievementdata")];
        Assignments = Index(Master<Assignment>("assignmentdata"), assignment => assignment.Id);

        // ServerConfig looks a setting up only when it is asked for, so a missing key passes here
        // and throws at its first use.
        Config = new ServerConfig(Own<OrderedDictionary<string, double>>("config"));
        NewAccount = Own<NewAccount>("new_account");
        BattleExp = Own<BattleExp>("battle_exp");
        EggOdds = Own<EggOdds>("egg_odds");
        Shop = Own<ShopOffer[]>("shop");
        LoginCampaign = Own<LoginCampaign>("login_campaign");
        News = Own<NewsItem[]>("news");
    }

    public IReadOnlyDictionary<string, Species> Species { get; }

    public IReadOnlyDictionary<string, Item> Items { get; }

    public IReadOnlyDictionary<string, RuneKind> RuneKinds { get; }

    /// <summary>The areas in playing order, and the city tile, which has no levels.</summary>
    public IReadOnlyList<MapArea> Maps { get; }

    public IReadOnlyList<MapReward> MapRewards { get; }

    public IReadOnlyList<MapReward> FirstClearRewards { get; }

    /// <summary>Story goals, daily missions and achievements.</summary>
    public IReadOnlyList<Goal> Goals { get; }

    public IReadOnlyDictionary<string, Assignment> Assignments { get; }

    public ServerConfig Config { get; }

    public NewAccount NewAccount { get; }

    public BattleExp BattleExp { get; }

    public EggOdds EggOdds { get; }

    public IReadOnlyList<ShopOffer> Shop { get; }

    public LoginCampaign LoginCampaign { get; }

    public IReadOnlyList<NewsItem> News { get; }

    /// <summary>Of two records with one id the first counts, as in the client.</summary>
    private static OrderedDictionary<string, T> Index<T>(T[] records, Func<T, string> idOf) =>
        new(records.DistinctBy(idOf).Select(record => KeyValuePair.Create(idOf(record), record)));

    /// <summary>
    /// For example, "itemdata" is read from masterdata/itemdata.json under the content directory.
    /// </summary>
    private T[] Master<T>(string name) => Read<T[]>(Path.Combine(directory, "masterdata", name + ".json"));

    private T Own<T>(string name) => Read<T>(Path.Combine(directory, "server", name + ".json"));

    private static T Read<T>(string path)
    {
        try
        {
            // Deserialize gives null for a file that holds just the JSON word null. Throwing
            // inside the try lets the catch below add the path to this failure too.
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), JsonFormat.Options)
                ?? throw new JsonException("it is empty.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new ServerStartException($"The content file {path} cannot be read: {failure.Message}", failure);
        }
    }
}
