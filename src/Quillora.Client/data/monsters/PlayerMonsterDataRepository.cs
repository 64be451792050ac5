namespace Quillora.Client.Data;

/// <summary>The monsters that the player owns, each as a record and as its wrapper, and the species seen on this device.</summary>
public sealed class PlayerMonsterDataRepository : RecordRepository<PlayerMonsterData>
{
    private readonly List<PlayerMonster> playerMonsterCollection = [];
    private readonly Dictionary<string, PlayerMonster> playerMonsterCollectionWithKey = [];

    /// <summary>The live list of wrappers, in the order of the records.</summary>
    public List<PlayerMonster> PlayerMonsterDataSet => playerMonsterCollection;

    /// <summary>The monster selected in the inventory.</summary>
    public string? CurrentInstanceId { get; set; }

    public PlayerMonsterData? CurrentMonster => FindDataWithStringKey(CurrentInstanceId);

    public override void UnLoadData()
    {
        base.UnLoadData();
        playerMonsterCollection.Clear();
        playerMonsterCollectionWithKey.Clear();
    }

    /// <summary>Adds a monster. One of an unknown species, or with an id that is taken, is logged and left out.</summary>
    public void AddData(PlayerMonsterData data)
    {
        if (!data.HasKnownSpecies || playerMonsterCollectionWithKey.ContainsKey(data.id))
        {
            Log.Warning($"Skipping monster {data.id} ({data.monsterId}): its species is unknown or its id is taken.");
            return;
        }

        var monster = new PlayerMonster(data);
        dataCollection.Add(data);
        playerMonsterCollection.Add(monster);
        playerMonsterCollectionWithKey.Add(data.id, monster);
    }

    public PlayerMonster? FindPlayerMonsterWithStringKey(string? key) =>
        key is null ? null : playerMonsterCollectionWithKey.GetValueOrDefault(key);

    public override void RemoveDataWithStringKey(string key)
    {
        if (playerMonsterCollectionWithKey.Remove(key, out var monster))
        {
            playerMonsterCollection.Remove(monster);
            dataCollection.RemoveAll(record => record.id == key);
        }
    }

    /// <summary>Gives every monster its runes from the rune store again, and recomputes what they add.</summary>
    public void RelinkRunes()
    {
        foreach (var monster in playerMonsterCollection)
        {
            monster.GetPlayerMonsterData().LinkRunes();
            monster.RefreshRuneEffects();
        }
    }

    /// <summary>The default order of the monster lists.</summary>
    public IEnumerable<PlayerMonster> SortPlayerMonsters() => SortedBy(Level, MaxResonance, Resonance, Element, InstanceNumber);

    public IEnumerable<PlayerMonster> SortByOverallPower() =>
        playerMonsterCollection.OrderByDescending(monster => monster.TotalPower);

    public IEnumerable<PlayerMonster> SortByNew() => playerMonsterCollection.OrderByDescending(InstanceNumber);

    public IEnumerable<PlayerMonster> SortByFavorite() =>
        SortedBy(monster => monster.Locked, Level, MaxResonance, Resonance, Element);

    public IEnumerable<PlayerMonster> SortByLevel() => SortedBy(Level, MaxResonance, Resonance, Element);

    public IEnumerable<PlayerMonster> SortByResonance() => SortedBy(MaxResonance, Resonance, Element, Level);

    public IEnumerable<PlayerMonster> SortByElement() => SortedBy(Element, Level, MaxResonance, Resonance);

    /// <summary>The records with a status, by their element's place in a list. Elements that it lacks come first.</summary>
    public IEnumerable<PlayerMonsterData> SortWithSpecifiedElementsOrder(int status, IList<int> elements) =>
        dataCollection.Where(record => record.status == status)
            .OrderBy(record => elements.IndexOf(record.monsterMasterReference.element))
            .ThenByDescending(ResonanceThenLevel)
            .ThenByDescending(record => record.monsterId, StringComparer.Ordinal);

    public override IEnumerable<PlayerMonsterData> Sort() =>
        dataCollection.OrderByDescending(ResonanceThenLevel).ThenByDescending(record => RecordText.ToInt(record.id));

    public IEnumerable<PlayerMonsterData> QueryWithStatusCondition(int status) =>
        dataCollection.Where(record => record.status == status)
            .OrderByDescending(ResonanceThenLevel)
            .ThenByDescending(record => record.monsterId, StringComparer.Ordinal)
            .ThenByDescending(record => record.id, StringComparer.Ordinal);

    /// <summary>Remembers on the device that the player has received a species.</summary>
    public void AddNewMonstersLocally(string id)
    {
        if (QueryWithNewMonsterCondition(id))
        {
            var seen = SeenSpecies();
            seen.Add((JsonNode)id);
            Prefs.MonsterIDList = seen.ToJsonString();
        }
    }

    /// <summary>Whether the player has not yet received a species on this device.</summary>
    public bool QueryWithNewMonsterCondition(string id) => SeenSpecies().All(species => species?.ToString() != id);

    protected override void Fetch(Action? nextTask) => Request(GameController.ApiUriPlayerDataMonsters, nextTask);

    protected override void ReadRecords(JsonNode? jsonNode)
    {
        foreach (var json in jsonNode.Member(GameController.PlayerRepositoryMonsterData).RecordTexts())
        {
            AddData(PlayerMonsterData.CreateFromJSON(json));
        }
    }

    private static JsonArray SeenSpecies() => Json.Parse(Prefs.MonsterIDList) as JsonArray ?? [];

    private static int Level(PlayerMonster monster) => monster.Level;

    private static int MaxResonance(PlayerMonster monster) => monster.MaxResonance;

    private static int Resonance(PlayerMonster monster) => monster.Resonance;

    private static int Element(PlayerMonster monster) => monster.Element;

    private static int InstanceNumber(PlayerMonster monster) => RecordText.ToInt(monster.InstanceId);

    private static (int, int) ResonanceThenLevel(PlayerMonsterData record) => (record.resonance, record.level);

    // Every key descends, and the species id breaks the last ties.
    private IEnumerable<PlayerMonster> SortedBy(Func<PlayerMonster, int> firstKey, params Func<PlayerMonster, int>[] furtherKeys) =>
        furtherKeys.Aggregate(playerMonsterCollection.OrderByDescending(firstKey), (sorted, key) => sorted.ThenByDescending(key))
            .ThenByDescending(monster => monster.MonsterId, StringComparer.Ordinal);
}
