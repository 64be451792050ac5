using Quillora.Rules;

namespace Quillora.Client.Data;

// The shared monster formulas, applied with the configuration that the hub holds.
public sealed partial class PlayerMonster
{
    private static LevelCurve Levels => Config.MonsterLevels;

    private static ResonanceCurve Resonances => Config.Resonance;

    public static int CalculateAttribute(int level, int maxLevel, int attribute) => StatCurve.At(level, maxLevel, attribute);

    public static int CalculateBaseStat(int attribute) => StatCurve.Floor(attribute);

    /// <summary>The total experience at which a level begins.</summary>
    public static int CalculateRequiredLevelExp(int level) => Levels.StartOf(level);

    /// <summary>The width of a level's experience bar.</summary>
    public static int CalculateCurrentLevelRequiredExp(int level) => Levels.WidthOf(level);

    public static int CalculateMonsterLevelMax(int level) => CalculateCurrentLevelRequiredExp(level);

    public static int CalculateMonsterLevel(int levelExp) => Levels.LevelAt(levelExp);

    public static int CalculateRequiredResonanceExp(int resonance) => int.CreateSaturating(Resonances.StepTo(resonance));

    public static int GetMonsterCumulativeResonanceExp(int resonance) => int.CreateSaturating(Resonances.SumTo(resonance));

    public static ResonanceExpRange GetMonsterResonanceExpRange(int resonance) =>
        new(int.CreateSaturating(Resonances.WidthOf(resonance)), int.CreateSaturating(Resonances.Threshold(resonance)));

    /// <summary>The resonance that a total experience reaches. The monster's own maximum is not applied.</summary>
    public static int CalculateMonsterNewResonance(PlayerMonsterData playerMonster, int resonanceExpNew) =>
        Resonances.ResonanceAt(resonanceExpNew);

    public static int CalculateMonsterResonanceExpProgress(PlayerMonsterData playerMonster) =>
        Resonances.Progress(playerMonster.resonance, playerMonster.resonanceExp, playerMonster.IsMaximumResonance());

    public static int CalculateMonsterNewResonanceExpProgress(PlayerMonsterData playerMonster) =>
        Resonances.Progress(playerMonster.resonanceNew, playerMonster.resonanceExpNew, playerMonster.IsMaximumNewResonance());

    /// <summary>The resonance experience that the listed monsters give the one selected in the inventory.</summary>
    public static int CalculateMonsterNewResonanceExpForFusing(IEnumerable<string> instanceIdList)
    {
        var monsters = Hub.playerMonsterDataRepository;
        if (monsters.CurrentMonster is not { } target)
        {
            return 0;
        }

        var materials = instanceIdList.Select(monsters.FindDataWithStringKey).OfType<PlayerMonsterData>();
        return Config.Fusion.Gain(materials.Select(material => new FusionMaterial(
            material.level,
            material.resonanceExp,
            SameElement: material.monsterMasterReference.element == target.monsterMasterReference.element,
            SameSpecies: material.monsterId == target.monsterId)));
    }
}
