using System.Runtime.InteropServices;

namespace Quillora.Client.Data;

/// <summary>Turns socketed runes into stat increases, and into lines that compare them with a proposed socketing.</summary>
/// <remarks>Every computation works on the lists of the last load, so it must start with a load of its own.</remarks>
public sealed partial class RuneDataController : Singleton<RuneDataController>
{
    // Codes 1 to 6 add points to a statistic, codes 101 to 106 a percentage of it.
    private const int PercentageOffset = 100;

    /// <summary>The runes placed on the rune screen and not yet confirmed, by slot index.</summary>
    private readonly List<PlayerRuneData?> dataCollectionTemp = [];

    private readonly OrderedDictionary<int, ValuePair_> runeEffectMap = [];
    private readonly OrderedDictionary<string, RuneSetBonus_> runeSetBonusMap = [];

    private List<PlayerRuneData?> dataCollectionOld = [];
    private List<PlayerRuneData?> dataCollectionNew = [];
    private bool listsAreSlots;

    /// <summary>The summed values of one stat code in the old and the new list.</summary>
    public readonly record struct ValuePair_(int valueOld, int valueNew);

    /// <summary>The bonus row of one stat code of a tier, as the old and the new list reach it.</summary>
    private readonly record struct RuneSetDataPair_(RuneSetData? runeSetDataOld, RuneSetData? runeSetDataNew);

    /// <summary>A reached tier: how many runes of its set reached it first, and its rows by stat code.</summary>
    private sealed record RuneSetBonus_(int runeNumber, OrderedDictionary<int, RuneSetDataPair_> runeSetDataPairMap);

    public void LoadSocketingRunes(PlayerMonsterData playerMonster)
    {
        dataCollectionOld = [.. playerMonster.playerRuneDataList];
        dataCollectionNew = [.. playerMonster.playerRuneDataList];
        listsAreSlots = true;
        if (dataCollectionTemp.Count == 0)
        {
            dataCollectionTemp.AddRange(new PlayerRuneData?[playerMonster.playerRuneDataList.Count]);
        }
    }

    /// <summary>Loads one rune several times over, apart from any monster and from the staged runes.</summary>
    public void LoadRunes(PlayerRuneData item, int count)
    {
        dataCollectionOld = [.. Enumerable.Repeat(item, count)];
        dataCollectionNew = [.. dataCollectionOld];
        listsAreSlots = false;
    }

    /// <summary>Stages a rune for a slot of the loaded monster.</summary>
    public void Attach(PlayerRuneData? item, int slotIndex)
    {
        dataCollectionNew[slotIndex] = item;
        dataCollectionTemp[slotIndex] = item;
    }

    public void ClearTempRuneCollection()
    {
        CollectionsMarshal.AsSpan(dataCollectionNew).Clear();
        CollectionsMarshal.AsSpan(dataCollectionTemp).Clear();
    }

    /// <summary>Rewrites the record's six increases from the loaded old list.</summary>
    public void UpdateEffectsAndSetBonus(PlayerMonsterData playerMonster)
    {
        SumEffects(newRunes: []);
        CollectSetTiers(newRunes: []);

        var species = playerMonster.monsterMasterReference;
        playerMonster.healthIncrease = Increase(1, species.health);
        playerMonster.attackPowerIncrease = Increase(2, species.attackPower);
        playerMonster.defenseIncrease = Increase(3, species.defence);
        playerMonster.magicPowerIncrease = Increase(4, species.magicPower);
        playerMonster.magicDefenseIncrease = Increase(5, species.magicDefence);
        playerMonster.speedIncrease = Increase(6, species.speed);

        int Increase(int code, int attribute) =>
            IncreaseOf(code, PlayerMonster.CalculateAttribute(playerMonster.level, species.maxLevel, attribute));
    }

    public ValuePair_ GetRuneEffect(PlayerRuneData runeData) => new(0, runeData.value);

    // Percentages apply to the value without runes, in single precision. The runes' are summed and cut off
    // once; each set bonus is cut off by itself.
    private int IncreaseOf(int flatCode, int baseValue)
    {
        var percentageCode = flatCode + PercentageOffset;
        var percent = runeEffectMap.GetValueOrDefault(percentageCode).valueOld;
        var increase = runeEffectMap.GetValueOrDefault(flatCode).valueOld + (int)((float)percent * baseValue / 100f);
        foreach (var rows in runeSetBonusMap.Values.Select(tier => tier.runeSetDataPairMap))
        {
            increase += (int)(rows.GetValueOrDefault(flatCode).runeSetDataOld?.Value ?? 0f);
            increase += (int)(baseValue * (rows.GetValueOrDefault(percentageCode).runeSetDataOld?.Value ?? 0f));
        }

        return increase;
    }

    private void SumEffects(List<PlayerRuneData?> newRunes)
    {
        runeEffectMap.Clear();
        foreach (var rune in dataCollectionOld.OfType<PlayerRuneData>())
        {
            var sums = runeEffectMap.GetValueOrDefault(rune.modifier);
            runeEffectMap[rune.modifier] = sums with { valueOld = sums.valueOld + rune.value };
        }

        foreach (var rune in newRunes.OfType<PlayerRuneData>())
        {
            var sums = runeEffectMap.GetValueOrDefault(rune.modifier);
            runeEffectMap[rune.modifier] = sums with { valueNew = sums.valueNew + rune.value };
        }
    }

    private void CollectSetTiers(List<PlayerRuneData?> newRunes)
    {
        runeSetBonusMap.Clear();
        foreach (var (rows, row) in ReachedRows(dataCollectionOld))
        {
            rows.TryAdd(row.modifier, new RuneSetDataPair_(row, null));
        }

        foreach (var (rows, row) in ReachedRows(newRunes))
        {
            rows[row.modifier] = rows.GetValueOrDefault(row.modifier) with { runeSetDataNew = row };
        }
    }

    /// <summary>Each bonus row that the runes reach, with the row map of its tier. Runes of an unknown kind are in no set.</summary>
    private IEnumerable<(OrderedDictionary<int, RuneSetDataPair_> Rows, RuneSetData Row)> ReachedRows(List<PlayerRuneData?> runes)
    {
        var kinds = runes.Select(rune => Hub.runeDataRepository.FindDataWithStringKey(rune?.runeId)).OfType<RuneData>();
        foreach (var (setId, count) in kinds.CountBy(kind => kind.name))
        {
            for (var tier = 1; tier <= count; tier++)
            {
                var title = RecordText.Format(GameController.RuneSetBonusTitleTemplate, tier, RecordText.Resolve(setId));
                foreach (var row in Hub.runeSetDataRepository.QueryWithSetIdCondition(setId, tier))
                {
                    runeSetBonusMap.TryAdd(title, new RuneSetBonus_(count, []));
                    yield return (runeSetBonusMap[title].runeSetDataPairMap, row);
                }
            }
        }
    }
}
