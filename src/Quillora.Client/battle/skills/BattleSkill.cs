namespace Quillora.Client.Battle;

/// <summary>A skill's effect on the field. It holds back the damage, heals and statuses of a cast until its impact.</summary>
public class BattleSkill : Component
{
    public const string FeetLocation = "Feet";
    public const string BodyLocation = "Body";
    public const string DamageTrigger = "damage";

    /// <summary>The locations that cover a whole side, and have an anchor on each.</summary>
    public static readonly IReadOnlyList<string> AreaLocations = ["Celestial", "Typhoon", "Meteor", "Zero", "Middle", "Breath"];

    /// <summary>The skill shown; none for a casting effect.</summary>
    public Skill? master;
    public string? location;
    public bool rotateIfIsEnemy;
    public bool triggerDamage;
    public bool complete;
    public bool isPlayer;
    public Animator? animator;
    public BattleSkillSFXHelper? sfxHelper;

    private int latestPlay;

    public int MaxLevel => master?.CurrentSkillLevel ?? 0;

    public int SkillId => master?.SkillId ?? 0;

    public void Initialize(Skill? skill, bool isPlayer)
    {
        this.isPlayer = isPlayer;
        RotateSkill();
        this.Hide();
        master = skill;
    }

    public void RotateSkill()
    {
        if (!isPlayer && rotateIfIsEnemy)
        {
            Node.Scale = Node.Scale with { X = -1 };
        }
    }

    public void SetParent(Node? parent)
    {
        Node.SetParent(parent);
        RotateSkill();
    }

    /// <summary>Plays the effect and lands the records at its impact. Run it on a node that stays shown.</summary>
    public IEnumerator<Wait> PlayAnimation(
        List<BattleMonster> targets,
        BattleMonster caster,
        Dictionary<BattleMonster, BattleDamage> targetsDamage,
        OrderedDictionary<BattleMonster, List<BattleStatus>> battleStatusLists)
    {
        var play = ++latestPlay;
        complete = false;
        ActivateSkill();
        yield return Wait.Frame;

        while (!IsStale() && !complete)
        {
            complete = CheckIfTriggerDamage();
            yield return Wait.Frame;
        }

        if (IsStale())
        {
            battleStatusLists.Values.SelectMany(statuses => statuses).ToList().ForEach(status => status.Discard());
            yield break;
        }

        Land(targets, caster, targetsDamage);
        StartBattleStatus(battleStatusLists);
        yield return Wait.Frame;

        // An effect that was hidden before its impact event would otherwise land these records with a later cast.
        bool IsStale() => IsDestroyed || play != latestPlay;
    }

    /// <summary>Plays the effect on one target, as a task of its own.</summary>
    public void PlayAnimation(BattleMonster target, BattleMonster caster, BattleDamage? targetDamage, List<BattleStatus> battleStatus)
    {
        this.Show();
        Dictionary<BattleMonster, BattleDamage> records = targetDamage is null ? [] : new() { [target] = targetDamage };
        StartTask(PlayAnimation([target], caster, records, new() { [target] = battleStatus }));
    }

    public static void StartBattleStatus(OrderedDictionary<BattleMonster, List<BattleStatus>> battleStatusLists)
    {
        foreach (var status in battleStatusLists.Values.SelectMany(statuses => statuses))
        {
            status.StartStatus();
        }
    }

    public virtual bool CheckIfTriggerDamage() => triggerDamage;

    public virtual void ActivateSkill() => sfxHelper?.Show();

    public void TriggerDamage() => triggerDamage = true;

    public void StartDamageCountdown() => triggerDamage = false;

    public void RemoveEffect() => this.Hide();

    public void DeActivateSkill() => RemoveEffect();

    /// <summary>Shows the effect and starts its animation, if it has one, with the impact still to come.</summary>
    protected void Restart()
    {
        triggerDamage = false;
        this.Show();
        animator ??= Node.Get<Animator>();
        animator?.SetTrigger(DamageTrigger);
    }

    private static void Land(List<BattleMonster> targets, BattleMonster caster, Dictionary<BattleMonster, BattleDamage> records)
    {
        foreach (var target in targets)
        {
            switch (records.GetValueOrDefault(target))
            {
                case { type: BattleDamage.DAMAGE_TYPE.HEAL } heal:
                    target.TakeHeal(heal.damageValue, caster);
                    break;
                case { } hit:
                    target.TakeDamage(hit.damageValue, hit.type, caster);
                    break;
            }
        }
    }
}
