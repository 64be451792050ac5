using Quillora.Client.Adventure;

namespace Quillora.Client.Battle;

/// <summary>Carries one battle from the world map through the pre-battle screen and the fight to its results.</summary>
public sealed class BattleData
{
    public const int Win = 4;
    public const int Lose = 5;

    /// <summary>The player's team, in slot order.</summary>
    public List<PlayerMonster> selectedBattleMonsters = [];
    public OrderedDictionary<PlayerMonster, int> damageNumbers = [];
    public OrderedDictionary<PlayerMonster, int> healNumbers = [];

    // The chosen level, from the master data.
    public List<MapLevelEnemyData> mapLevelEnemies = [];
    public List<MonsterData?> enemyBattleMonsters = [];
    public string mapId = "";
    public int level;
    public int difficulty;
    public int energyCost;
    public string mapName = "";
    public string areaName = "";
    public MapData? mapData;
    public MapLevelData? levelData;
    public int totalRounds;

    // What the server decided when the battle started.
    public int battleId;
    public List<MapLevelEnemyData> generatedMapLevelEnemies = [];
    public List<MapRewardData> generatedMapRewards = [];
    public int generatedGems;
    public int generatedGold;

    /// <summary>For the whole team.</summary>
    public int generatedMonsterExp;
    public int generatedPlayerExp;

    // How it went.
    public JsonArray battleLog = [];
    /// <summary>The battle's last frame, until the results screen takes it.</summary>
    public Sprite? postbattleBackground;
    public int result;

    public string BattleResult => RecordText.Decimal(result);

    /// <summary>Forgets the last battle's monsters and rewards. Its id and result stay until they are next written.</summary>
    public void Initialize()
    {
        mapLevelEnemies = [];
        enemyBattleMonsters = [];
        generatedMapLevelEnemies = [];
        generatedMapRewards = [];
        generatedGems = 0;
        generatedGold = 0;
        generatedMonsterExp = 0;
        generatedPlayerExp = 0;
        battleLog = [];
        SaveSelectedBattleMonsters([]);
    }

    public void StoreMapDetails(string mapId, int level, int difficulty)
    {
        this.mapId = mapId;
        this.level = level;
        this.difficulty = difficulty;
        mapData = Hub.mapDataRepository.FindDataWithStringKey(mapId)
            ?? throw new ArgumentException($"There is no area \"{mapId}\".", nameof(mapId));
        levelData = mapData.levels[level];
        areaName = mapData.areaNameText;
        mapName = $"{areaName} - {levelData.levelNameText}";
        energyCost = levelData.energy;

        enemyBattleMonsters = [];
        mapLevelEnemies = [.. levelData.enemies.Where(enemy => enemy.difficulty == difficulty)];
        mapLevelEnemies.ForEach(enemy => AddEnemyMonster(enemy.monsterId));
    }

    public void AddEnemyMonster(string monsterId) =>
        enemyBattleMonsters.Add(Hub.monsterDataRepository.FindDataWithStringKey(monsterId));

    /// <summary>Stores the team and starts its tallies at 0.</summary>
    public void SaveSelectedBattleMonsters(IEnumerable<PlayerMonster> selectedMonsters)
    {
        selectedBattleMonsters = [.. selectedMonsters];
        damageNumbers = [];
        healNumbers = [];
        foreach (var monster in selectedBattleMonsters)
        {
            damageNumbers[monster] = 0;
            healNumbers[monster] = 0;
        }
    }

    /// <summary>Takes over the id, enemies and rewards of a successful start. An absent amount keeps its value.</summary>
    public void StoreStartReply(JsonNode reply)
    {
        generatedMapLevelEnemies = [.. reply.Member("enemies").RecordTexts().Select(JsonMapper.Parse<MapLevelEnemyData>)];
        generatedMapLevelEnemies.ForEach(enemy => enemy.difficulty = difficulty);

        var rewards = reply.Member("rewards");
        ReadIfPresent(reply, "battleId", ref battleId);
        ReadIfPresent(rewards, "gem", ref generatedGems);
        ReadIfPresent(rewards, "gold", ref generatedGold);
        ReadIfPresent(rewards, "playerExp", ref generatedPlayerExp);
        ReadIfPresent(rewards, "playerMonsterExp", ref generatedMonsterExp);
        generatedMapRewards.AddRange(rewards.Member("item").RecordTexts().Select(MapRewardData.CreateFromJSON));
    }

    public void AddDamageNumbers(PlayerMonster playerMonster, int damage) => damageNumbers[playerMonster] += damage;

    public void AddHealNumbers(PlayerMonster playerMonster, int heal) => healNumbers[playerMonster] += heal;

    public OrderedDictionary<PlayerMonster, int> GetSortedDamageNumbers() => HighestFirst(damageNumbers);

    public OrderedDictionary<PlayerMonster, int> GetSortedHealingNumbers() => HighestFirst(healNumbers);

    /// <summary>The number of the last round; rounds count from 0.</summary>
    public int MaxRound() => MapLevelEnemyData.HighestRound(mapLevelEnemies);

    /// <summary>The enemies of the last round, which the pre-battle screen shows.</summary>
    public List<MapLevelEnemyData> GetEnemiesForDisplay()
    {
        var lastRound = MaxRound();
        return mapLevelEnemies.FindAll(enemy => enemy.round == lastRound);
    }

    private static void ReadIfPresent(JsonNode? node, string member, ref int field)
    {
        if (node.Has(member))
        {
            field = node.Int(member);
        }
    }

    private static OrderedDictionary<PlayerMonster, int> HighestFirst(OrderedDictionary<PlayerMonster, int> tally) =>
        new(tally.OrderByDescending(entry => entry.Value));
}
