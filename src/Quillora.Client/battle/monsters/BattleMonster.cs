/*
 * Runs one monster's fight as a loop: a timer starts an attack, the animation's hit event resolves
 * it through the battle manager, and the timer starts again. The same hit event deals a basic blow
 * while `state` is Attacking, a skill while it is Casting, and nothing while it is Idle. A cast
 * cancels the running attack, plays its opening effects and then enters StartAttack with the state
 * already at Casting. Damage and healing change the current attributes and then refresh the bar. A
 * derived class must store its monster before it calls Initialize, because the set-up reads Model.
 */
namespace Quillora.Client.Battle;

/// <summary>A monster on the field. There are no turns: each runs its own attack timer.</summary>
public abstract partial class BattleMonster : Component
{
    public const string IDLE_ANIMATION_STATE_NAME = "idle";
    public const string ATTACK_ANIMATION_STATE_NAME = "attack";
    /// <summary>
    /// Has the same text as the clip's key above but is used differently: the key picks a clip for
    /// Play, while this goes to SetTrigger and ResetTrigger.
    /// </summary>
    public const string AttackAnimationTrigger = "attack";

    public required MonsterSlotView view;
    public BattleManager? battleManager;
    public STATES state;
    /// <summary>
    /// Die sets this flag and leaves `state` as it was, so a check for death has to read the flag.
    /// </summary>
    public bool died;

    private int attackTimerId;

    /// <summary>What a monster on the field is doing.</summary>
    public enum STATES
    {
        Idle,
        Attacking,
        Casting,
        Died,
    }

    public abstract bool isEnemy { get; }

    public int Element => Model.Element;

    public string MonsterId => Model.MonsterId;

    public bool IsDead => died;

    /// <summary>False for an empty slot, and for the fallen from the moment they begin to fade.</summary>
    public bool IsStanding => !died && Node.IsShown;

    /// <summary>The seconds from one hit to the start of the next attack.</summary>
    public float AttackSpeed => (float)(BattleManager.baseAttackSpeed
        / Math.Pow(Math.Max(1, currentAttributes[ATTRIBUTES.Speed]), BattleManager.baseAttackSpeedFactor));

    /// <summary>The owned monster or the enemy that this slot fights for.</summary>
    protected abstract Monster Model { get; }

    protected string LevelLabel => Localize("level_short", currentAttributes[ATTRIBUTES.Level]);

    /// <summary>
    /// Call this once for each slot, since every call adds one more listener to the button.
    /// </summary>
    public void InitializeSelectionButton(int index, Action<int> selectMonster) =>
        view.selectionButton.OnClick.Add(() => selectMonster(index));

    public void EnableSelectionArrow() => view.selectionArrow.Show();

    public void DisableSelectionArrow() => view.selectionArrow.Hide();

    public void StartAttackTimer(float attackSpeed)
    {
        // Cancelling first keeps one timer for each monster, so a second call replaces the wait
        // instead of adding an attack.
        Tween.Cancel(attackTimerId);
        attackTimerId = Tween.After(this, attackSpeed, StartAttack).Id;
    }

    public virtual void StartAttack()
    {
        // A state of Casting must survive this call, or the hit event would deal a basic blow in
        // place of the skill.
        if (state == STATES.Idle)
        {
            ChangeState(STATES.Attacking, forceAnimationChange: true);
        }

        if (animator is null)
        {
            Log.Warning($"{MonsterId} missing animator");
            return;
        }

        animator.SetTrigger(AttackAnimationTrigger);
        view.bodyMotion.Lunge(animator.Speed);
    }

    /// <summary>The hit event of the attack animation: resolves the basic attack or the skill.</summary>
    public void TriggerAttack()
    {
        // A hit event that arrives after CancelAttack finds the state Idle and does nothing.
        if (battleManager is not null && state == STATES.Attacking)
        {
            battleManager.CalculateMonsterAttack(this);
            RestUntilNextAttack();
        }
        else if (state == STATES.Casting)
        {
            TriggerSpell(pendingSkillLevel);
        }
    }

    /// <summary>Stops the timer and clears the monster's effects from view. Its statuses run on unseen.</summary>
    public void CancelAttack()
    {
        Tween.Cancel(attackTimerId);
        battleSkillInstances.ForEach(skill => skill.Hide());
        buffs.ForEach(buff => buff.Hide());
        // A trigger that is still waiting would start a swing right after the return to idle.
        animator?.ResetTrigger(AttackAnimationTrigger);
        ChangeState(STATES.Idle, forceAnimationChange: true);
        view.battleNumberDisplay.Reset();
    }

    /// <summary>
    /// The state changes in any case, but a clip plays only if it is forced, the monster is shown
    /// and the new state is not Died. Casting has no clip of its own and uses the attack clip,
    /// whose hit event resolves the skill.
    /// </summary>
    public void ChangeState(STATES stateToChangeTo, bool forceAnimationChange)
    {
        state = stateToChangeTo;
        if (forceAnimationChange && Node.IsShown && state != STATES.Died)
        {
            animator?.Play(animationClips[state == STATES.Idle ? IDLE_ANIMATION_STATE_NAME : ATTACK_ANIMATION_STATE_NAME]);
        }
    }

    public virtual void TakeDamage(int damage, BattleDamage.DAMAGE_TYPE damageType, BattleMonster? attacker)
    {
        ShowHit();
        damage = Math.Max(0, damage);
        currentAttributes[ATTRIBUTES.Health] = Math.Max(0, Health - damage);
        // The dealer is credited with the whole blow, not the health it removed: 50 damage on 30
        // health leaves 0 and counts as 50. An enemy or a null attacker credits nobody.
        if (attacker is PlayerBattleMonster { playerMonster: { } dealer })
        {
            Hub.battleData.AddDamageNumbers(dealer, damage);
        }

        if (Health == 0)
        {
            Die();
        }

        Audio.PlayDamageSFX((int)damageType);
        view.battleNumberDisplay.Display(damage, isEnemy, damageType);
        UpdateHP();
    }

    public virtual void TakeHeal(int heal, BattleMonster? caster)
    {
        if (died)
        {
            return;
        }

        heal = Math.Max(0, heal);
        // Health stops at the maximum, but the count and the number shown keep the full heal: 30
        // at 90 of 100 gives 100 and shows 30.
        currentAttributes[ATTRIBUTES.Health] = Math.Min(MaxHealth, Health + heal);
        if (caster is PlayerBattleMonster { playerMonster: { } healer })
        {
            Hub.battleData.AddHealNumbers(healer, heal);
        }

        view.battleNumberDisplay.Display(heal, isEnemy, BattleDamage.DAMAGE_TYPE.HEAL);
        UpdateHP();
    }

    public virtual void UpdateHP() => view.hpBar.FillAmount = HealthFraction;

    public virtual void Die()
    {
        if (died)
        {
            return;
        }

        died = true;
        // Comes before the removal starts, so that it ends the attack timer without touching a
        // tween the removal may create.
        Tween.Cancel(this);
        animator?.Enabled = false;
        StartTask(RemoveFromScreen());
    }

    public void Pause()
    {
        if (Node.IsShown)
        {
            SetPaused(true);
        }
    }

    public void Resume() => SetPaused(false);

    /// <summary>The set-up that both sides share, once <see cref="Model"/> is known.</summary>
    protected void Initialize(Template? body, BattleManager battle)
    {
        battleManager = battle;
        InitializeCommonAttributes();
        SetShadowSize(Model.Size);
        SetupAttributes();
        InitAbsoluteAndPercentageModifiers();
        if (body is not null)
        {
            SetupAnimatorAndPosition(body);
        }

        view.hpBar.FillAmount = 1;
        // Starts a new list without destroying old effects, so a monster's effects must be added
        // after this call.
        battleSkillInstances = [];
        DisableSelectionArrow();
        SetAnimationSpeed();
    }

    private void RestUntilNextAttack()
    {
        StartAttackTimer(AttackSpeed);
        // The clip is not forced, so the swing can play out after its hit while the timer already
        // runs.
        ChangeState(STATES.Idle, forceAnimationChange: false);
    }

    /// <summary>
    /// Holds the tweens in place instead of cancelling them, so the attack timer goes on later with
    /// the time it had left.
    /// </summary>
    private void SetPaused(bool isPaused)
    {
        foreach (var tween in Tween.Of(this))
        {
            tween.IsPaused = isPaused;
        }

        animator?.Enabled = !isPaused;
    }
}
