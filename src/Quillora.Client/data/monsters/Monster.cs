using Quillora.Rules;

namespace Quillora.Client.Data;

/// <summary>What an owned monster and an enemy have in common: a species, skills, and statistics that grow with the level.</summary>
public abstract class Monster
{
    /// <summary>The first skill, then the second; a species may have fewer.</summary>
    public readonly List<Skill> skills = [];

    public abstract MonsterData Species { get; }

    public abstract int Level { get; }

    public abstract int Resonance { get; }

    public Skill? Skill1 => skills.ElementAtOrDefault(0);

    public Skill? Skill2 => skills.ElementAtOrDefault(1);

    public string MonsterId => Species.id;

    public string MonsterAnimationId => Species.MonsterAnimationId;

    public string Name => Species.name;

    // The species holds the text already; only a text that is itself a string id is looked up again.
    public string Biography =>
        StringManager.Instance.Strings.Contains(Species.biography) ? Localize(Species.biography) : Species.biography;

    public int Element => Species.element;

    public int MaxLevel => Species.maxLevel;

    public int MaxResonance => Species.maxResonance;

    public int Size => Species.size;

    public int BattleSlot => Species.battleSlot;

    public int BaseHealth => Grown(Species.health);

    public int BaseAttackPower => Grown(Species.attackPower);

    public int BaseDefense => Grown(Species.defence);

    public int BaseMagicPower => Grown(Species.magicPower);

    public int BaseMagicDefense => Grown(Species.magicDefence);

    public int BaseSpeed => Grown(Species.speed);

    public virtual int HealthIncrease => 0;

    public virtual int AttackPowerIncrease => 0;

    public virtual int DefenseIncrease => 0;

    public virtual int MagicPowerIncrease => 0;

    public virtual int MagicDefenseIncrease => 0;

    public virtual int SpeedIncrease => 0;

    public int Health => BaseHealth + HealthIncrease;

    public int AttackPower => BaseAttackPower + AttackPowerIncrease;

    public int Defense => BaseDefense + DefenseIncrease;

    public int MagicPower => BaseMagicPower + MagicPowerIncrease;

    public int MagicDefense => BaseMagicDefense + MagicDefenseIncrease;

    public int Speed => BaseSpeed + SpeedIncrease;

    /// <summary>The level at which the statistics are taken.</summary>
    protected virtual int StatLevel => Level;

    /// <summary>The records of the species' skills, leaving out any that the master data lacks.</summary>
    protected IEnumerable<SkillData> SpeciesSkills() =>
        new[] { Species.skill1Id, Species.skill2Id }
            .Where(skillId => skillId > 0)
            .Select(Hub.skillDataRepository.FindDataWithIntKey)
            .OfType<SkillData>();

    private int Grown(int attribute) => StatCurve.At(StatLevel, MaxLevel, attribute);
}
