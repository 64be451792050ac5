namespace Quillora.Client.Data;

/// <summary>An owned monster as screens and battles see it. Every value is computed from its record when it is read.</summary>
public sealed partial class PlayerMonster : Monster
{
    public const string AttributeTemplateIncreaseField = "{0} <color=#A7FF00FF>(+{1})</color>";

    private PlayerMonsterData playerMonsterData;

    public PlayerMonster(PlayerMonsterData playerMonsterData)
    {
        this.playerMonsterData = playerMonsterData;
        RefreshRuneEffects();
        skills.AddRange(SpeciesSkills().Select(skill => new Skill(skill, this)));
    }

    public override MonsterData Species => playerMonsterData.monsterMasterReference;

    /// <summary>The level that the experience gives. The statistics go by the record's stored level instead.</summary>
    public override int Level => CalculateMonsterLevel(playerMonsterData.levelExp);

    public override int Resonance => playerMonsterData.resonance;

    public string InstanceId => playerMonsterData.id;

    public int Status => playerMonsterData.status;

    public int Locked => RecordText.ToInt(playerMonsterData.locked);

    public override int HealthIncrease => playerMonsterData.healthIncrease;

    public override int AttackPowerIncrease => playerMonsterData.attackPowerIncrease;

    public override int DefenseIncrease => playerMonsterData.defenseIncrease;

    public override int MagicPowerIncrease => playerMonsterData.magicPowerIncrease;

    public override int MagicDefenseIncrease => playerMonsterData.magicDefenseIncrease;

    public override int SpeedIncrease => playerMonsterData.speedIncrease;

    public int TotalPower => Health + AttackPower + Defense + MagicPower + MagicDefense + Speed;

    public string HealthText => StatText(Health, HealthIncrease);

    public string AttackPowerText => StatText(AttackPower, AttackPowerIncrease);

    public string DefenseText => StatText(Defense, DefenseIncrease);

    public string MagicPowerText => StatText(MagicPower, MagicPowerIncrease);

    public string MagicDefenseText => StatText(MagicDefense, MagicDefenseIncrease);

    public string SpeedText => StatText(Speed, SpeedIncrease);

    public int MaxHealth => AtLevelCap(Species.health);

    public int MaxAttackPower => AtLevelCap(Species.attackPower);

    public int MaxDefence => AtLevelCap(Species.defence);

    public int MaxMagicPower => AtLevelCap(Species.magicPower);

    public int MaxMagicDefence => AtLevelCap(Species.magicDefence);

    public int MaxSpeed => AtLevelCap(Species.speed);

    protected override int StatLevel => playerMonsterData.level;

    public PlayerMonsterData GetPlayerMonsterData() => playerMonsterData;

    /// <summary>Replaces the record without recomputing anything.</summary>
    public void Init(PlayerMonsterData playerMonsterData) => this.playerMonsterData = playerMonsterData;

    public void ToggleLock(string lockState) => playerMonsterData.locked = lockState;

    /// <summary>Recomputes what the socketed runes add. This leaves them loaded in the rune controller.</summary>
    public void RefreshRuneEffects()
    {
        var runes = RuneDataController.Instance;
        runes.LoadSocketingRunes(playerMonsterData);
        runes.UpdateEffectsAndSetBonus(playerMonsterData);
    }

    /// <summary>Adds experience up to the start of the species' last level, and returns the new level.</summary>
    public int IncreaseLevelExp(int levelExp)
    {
        var record = playerMonsterData;
        (record.level, record.levelExp) = Config.MonsterLevels.Gain(record.levelExp, levelExp, MaxLevel);

        // A rune's percentage is taken of the statistic at the new level.
        RefreshRuneEffects();
        return record.level;
    }

    /// <summary>Adds resonance experience up to the species' last threshold. The skills follow the resonance.</summary>
    public void IncreaseResonanceExp(int resonanceExp)
    {
        var record = playerMonsterData;
        (record.resonance, record.resonanceExp) = Config.Resonance.Gain(record.resonanceExp, resonanceExp, MaxResonance);
        foreach (var skill in skills)
        {
            skill.CurrentSkillLevel = record.resonance;
        }
    }

    private static string StatText(int value, int increase) =>
        increase == 0 ? RecordText.Decimal(value) : RecordText.Format(AttributeTemplateIncreaseField, value, increase);

    private int AtLevelCap(int attribute) => CalculateAttribute(Config.MAX_MONSTER_LEVEL, MaxLevel, attribute);
}
