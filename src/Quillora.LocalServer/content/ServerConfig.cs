namespace Quillora.LocalServer;

/// <summary>The tuning values that the client is sent, and the shared formulas set up with them.</summary>
public sealed class ServerConfig(IReadOnlyDictionary<string, double> settings)
{
    public IReadOnlyDictionary<string, double> Settings { get; } = settings;

    public EnergyRules Energy => new(Whole("MAX_ENERGY"), Whole("ENERGY_RECOVERY_INTERVAL"));

    public LevelCurve PlayerLevels => LevelCurve.ForPlayer(Whole("MAX_PLAYER_LEVEL"));

    public LevelCurve MonsterLevels => new(Whole("BASE_MONSTER_EXP"), Whole("MAX_MONSTER_LEVEL"));

    public ResonanceCurve Resonance => new(Whole("BASE_RESONANCE_EXP"), Whole("MAX_RESONANCE"));

    public FusionRules Fusion =>
        new(Whole("BASE_RESONANCE_EXP_FACTOR"), Whole("RESONANCE_FACTOR_SAME_ELEMENT"), Whole("RESONANCE_FACTOR_SAME_TYPE"));

    public int EnergyRefillCost => Energy.RefillCost(Whole("ENERGY_COST"));

    public int Teams => Whole("MAX_MONSTER_TEAMS");

    public int MaxMonsters => Whole("MAX_MONSTERS");

    /// <summary>The setting also counts the locked incubator that the client appends.</summary>
    public int MaxIncubators => Whole("MAX_INCUBATORS") - 1;

    public int IncubatorUnlockCost => Whole("INCUBATOR_UNLOCK_COST");

    public int BaseHatchingTime => Whole("BASE_HATCHING_TIME");

    public int AccelerateCost => Whole("ACCELERATE_COST");

    public int SkillResetCost => Whole("SKILLTREE_RESET_COST");

    /// <summary>The percent that one level of a skill gives.</summary>
    public float SkillMultiplier(string skillKey) => (float)Settings[$"SKILLTREE_{skillKey.ToUpperInvariant()}_MULTIPLIER"];

    private int Whole(string name) => (int)Settings[name];
}
