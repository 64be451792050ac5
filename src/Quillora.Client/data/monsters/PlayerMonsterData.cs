using System.Text.Json.Serialization;

namespace Quillora.Client.Data;

/// <summary>The record of one owned monster. It is fetched once and then changed in place.</summary>
public sealed class PlayerMonsterData : IBaseDataItem
{
    public const int StatusNormal = 0;

    /// <summary>Despite its name: away on an academy assignment.</summary>
    public const int StatusFusing = 1;
    public const string EmptySlot = "0";

    /// <summary>The instance id, a decimal number.</summary>
    public string id = "";

    /// <summary>The species id.</summary>
    public string monsterId = "";
    public int level;
    public int levelExp;
    public int resonance;
    public int resonanceExp;
    public string rune1 = EmptySlot;
    public string rune2 = EmptySlot;
    public string rune3 = EmptySlot;
    public string rune4 = EmptySlot;
    public string rune5 = EmptySlot;
    public string locked = "0";
    public int status = StatusNormal;

    /// <summary>The socketed runes by slot index; null for an empty slot.</summary>
    [JsonIgnore] public readonly List<PlayerRuneData?> playerRuneDataList = [.. new PlayerRuneData?[GameController.RuneSlotCount]];

    // The rune of a socketing request in flight.
    [JsonIgnore] public int postingSlotIndex = -1;
    [JsonIgnore] public string postingInstanceID = "";

    // The preview of an enhancement.
    [JsonIgnore] public int resonanceNew = -1;
    [JsonIgnore] public int resonanceExpNew = -1;
    [JsonIgnore] public int resonanceExpProgress = -1;
    [JsonIgnore] public int resonanceExpProgressNew = -1;
    [JsonIgnore] public int resonanceExpIncreaseValue;

    // What the socketed runes and their set bonuses add.
    [JsonIgnore] public int healthIncrease;
    [JsonIgnore] public int attackPowerIncrease;
    [JsonIgnore] public int defenseIncrease;
    [JsonIgnore] public int magicPowerIncrease;
    [JsonIgnore] public int magicDefenseIncrease;
    [JsonIgnore] public int speedIncrease;

    private MonsterData? species;

    public PlayerMonsterData()
    {
    }

    /// <summary>A newly obtained monster.</summary>
    public PlayerMonsterData(string monsterID, string instanceID)
    {
        id = instanceID;
        monsterId = monsterID;
        level = 1;
        resonance = 1;
        LinkSpecies();
    }

    /// <summary>A hatched monster. Its resonance follows from the experience, whatever level the server names.</summary>
    public PlayerMonsterData(string monsterID, string instanceID, int resonanceEXP, int resonanceLevel) : this(monsterID, instanceID)
    {
        resonanceExp = resonanceEXP;
        resonance = PlayerMonster.CalculateMonsterNewResonance(this, resonanceEXP);
    }

    /// <summary>False when the master data lacks the species. The store of owned monsters takes no such record.</summary>
    public bool HasKnownSpecies => species is not null;

    public MonsterData monsterMasterReference =>
        species ?? throw new InvalidOperationException($"There is no species \"{monsterId}\".");

    public int Size => monsterMasterReference.size;

    /// <summary>Reads a record of the server. The owned runes should be loaded first.</summary>
    public static PlayerMonsterData CreateFromJSON(string json)
    {
        var monster = JsonMapper.Parse<PlayerMonsterData>(json);
        monster.LinkSpecies();
        if (monster.HasKnownSpecies)
        {
            monster.ValidateData();
        }

        monster.LinkRunes();
        return monster;
    }

    public string GetUniqueKey() => id;

    public string GetPortraitAssetName() => MonsterData.PortraitAssetName(monsterId);

    /// <summary>Takes level and resonance from the experience, and cuts the latter to what the species can hold.</summary>
    public void ValidateData()
    {
        level = Math.Min(Config.MAX_MONSTER_LEVEL, PlayerMonster.CalculateMonsterLevel(levelExp));
        resonance = Math.Min(monsterMasterReference.maxResonance, PlayerMonster.CalculateMonsterNewResonance(this, resonanceExp));
        resonanceExp = Math.Min(resonanceExp, PlayerMonster.GetMonsterCumulativeResonanceExp(ShownStep(resonance)));
    }

    public bool IsMaximumResonance() => resonance == monsterMasterReference.maxResonance;

    public bool IsMaximumNewResonance() => resonanceNew == monsterMasterReference.maxResonance;

    public bool IsMaximumResonanceExp() => resonanceExp == GetMaximumResonanceRange().cumulativeExp;

    public bool IsMaximumNewResonanceExp() => resonanceExpNew == GetMaximumResonanceRange().cumulativeExp;

    public ResonanceExpRange GetMaximumResonanceRange() =>
        PlayerMonster.GetMonsterResonanceExpRange(monsterMasterReference.maxResonance);

    public ResonanceExpRange GetCurrentResonanceExpRange() => PlayerMonster.GetMonsterResonanceExpRange(ShownStep(resonance));

    public ResonanceExpRange GetCurrentNewResonanceExpRange() => PlayerMonster.GetMonsterResonanceExpRange(ShownStep(resonanceNew));

    public bool IsEmptySlot(int slotIndex) =>
        slotIndex is >= 0 and < GameController.RuneSlotCount && RuneId(slotIndex) == EmptySlot;

    /// <summary>The instance id of the rune in a slot (0 to 4), to read or to write.</summary>
    public ref string RuneId(int slotIndex)
    {
        switch (slotIndex)
        {
            case 0: return ref rune1;
            case 1: return ref rune2;
            case 2: return ref rune3;
            case 3: return ref rune4;
            case 4: return ref rune5;
            default: throw new ArgumentOutOfRangeException(nameof(slotIndex));
        }
    }

    /// <summary>Finds the socketed runes among the owned ones. A slot whose rune is not there keeps its id and adds nothing.</summary>
    public void LinkRunes()
    {
        var runes = Hub.playerRuneDataRepository;
        for (var slot = 0; slot < playerRuneDataList.Count; slot++)
        {
            playerRuneDataList[slot] = IsEmptySlot(slot) ? null : runes.FindDataWithStringKey(RuneId(slot));
        }
    }

    private void LinkSpecies() => species = Hub.monsterDataRepository.FindDataWithStringKey(monsterId);

    // The resonance bar shows the step towards the next resonance, and the last step once that is reached.
    private int ShownStep(int reached) => reached == monsterMasterReference.maxResonance ? reached : reached + 1;
}
