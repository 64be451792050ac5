namespace Quillora.Client.Battle;

/// <summary>What one cast has prepared for its effect to land.</summary>
internal sealed class SkillCast(BattleMonster caster, int level, int targetCount)
{
    public BattleMonster Caster => caster;

    public int Level => level;

    /// <summary>How many monsters each modifier selects; the first modifier decides it for all.</summary>
    public int TargetCount => targetCount;

    /// <summary>The latest selection, on which the effect plays. Records of other monsters never land.</summary>
    public List<BattleMonster> Played { get; set; } = [];

    /// <summary>One record for a monster; a second one is refused.</summary>
    public Dictionary<BattleMonster, BattleDamage> Records { get; } = [];

    public OrderedDictionary<BattleMonster, List<BattleStatus>> Statuses { get; } = [];

    public void AddStatus(BattleMonster target, BattleStatus status)
    {
        Statuses.TryAdd(target, []);
        Statuses[target].Add(status);
    }

    /// <summary>The statuses that start with one target's effect. The first also takes those of monsters that get no effect.</summary>
    public OrderedDictionary<BattleMonster, List<BattleStatus>> StatusesStartedAt(BattleMonster target) =>
        new(Statuses.Where(entry => entry.Key == target || (target == Played[0] && !Played.Contains(entry.Key))));
}
