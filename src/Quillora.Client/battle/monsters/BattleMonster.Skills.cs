namespace Quillora.Client.Battle;

public abstract partial class BattleMonster
{
    public const int SKILL_TRIGGER_CHANCE_PER_MP_LEVEL = 10;
    public const int PRIMARY_SKILL = 0;
    public const int SECONDARY_SKILL = 1;

    private const string FallbackSkillName = "skill_fireball";
    private const int FallbackSkillId = 201;
    private const float CastStepSeconds = 0.5f;

    public Sprite? ultiSprite;
    public int pendingSkillLevel;

    /// <summary>One effect for a skill that covers an area; one for each target otherwise.</summary>
    public List<BattleSkill> battleSkillInstances = [];
    public BattleSkill? battleSkillCastingAnimation;
    public BattleSkill? battleSkillSpecialCastingAnimation;
    public UltiAnimationController? ultiAnimation;

    /// <summary>The string id of the skill's name, which also names its effect.</summary>
    public string ActiveSkillName => ActiveSkill?.SkillName ?? FallbackSkillName;

    public int ActiveSkillId => ActiveSkill?.SkillId ?? FallbackSkillId;

    /// <summary>The most targets that the skill reaches at the monster's resonance.</summary>
    public int MaxSkillTargets => (Model.Skill1?.skillLevels ?? [])
        .TakeWhile(level => level.Key <= currentAttributes[ATTRIBUTES.Resonance])
        .Select(level => level.Value.TargetNumber)
        .Append(1)
        .Max();

    private Skill? ActiveSkill
    {
        get
        {
            var skill = Model.skills.ElementAtOrDefault(PRIMARY_SKILL);
            if (skill is null)
            {
                Log.Warning("Unable to find skill");
            }

            return skill;
        }
    }

    /// <summary>The mana from which a monster casts by itself: the more it outlevels the other side, the less.</summary>
    public float CastThreshold(int opposingLevel)
    {
        var ratio = (float)currentAttributes[ATTRIBUTES.Level] / opposingLevel;
        ratio = ratio < 1 ? 1 : Math.Min(ratio, currentAttributes[ATTRIBUTES.Resonance]);
        return (int)(baseMP / MathF.Floor(ratio) / MP_PER_LEVEL) * MP_PER_LEVEL;
    }

    public void AddBattleSkillInstance(Template skillTemplate)
    {
        battleSkillInstances.Add(CreateEffect(skillTemplate, Model.Skill1));
        SetupActiveSkillPositions(battleSkillInstances[0], skillTemplate);
    }

    /// <summary>Puts an area effect over the other side, or makes a copy of a single-target effect for each further target.</summary>
    public void SetupActiveSkillPositions(BattleSkill masterSkill, Template skillTemplate)
    {
        if (BattleManager.IsSingleTargetAnimationSpell(masterSkill))
        {
            for (var copies = MaxSkillTargets - 1; copies > 0; copies--)
            {
                battleSkillInstances.Add(CreateEffect(skillTemplate, masterSkill.master));
            }
        }
        else if (battleManager is not null && BattleSkill.AreaLocations.Contains(masterSkill.location))
        {
            var anchorName = BattleManager.AreaAnchorName(masterSkill.location, overEnemies: !isEnemy);
            masterSkill.At(0, 0).SetParent(GameManager.FindObject(battleManager.view.AOELocations, anchorName));
        }
    }

    /// <summary>
    /// The pictures of the skill's effects and banner, to be decoded while the battle opens, so that the first cast does
    /// not stall the battle for a frame or two.
    /// </summary>
    public IEnumerable<Texture> SkillPictures()
    {
        BattleSkill?[] effects = [.. battleSkillInstances, battleSkillCastingAnimation, battleSkillSpecialCastingAnimation];
        return effects.OfType<BattleSkill>()
            .SelectMany(effect => effect.Node.AllInChildren<ParticleEmitter>(includeHidden: true))
            .Select(emitter => emitter.Sprite?.Texture)
            .Append(ultiSprite?.Texture)
            .OfType<Texture>()
            .Distinct();
    }

    public void SetupCastingAnimations(Template castingAnimation, Template specialCastingAnimation)
    {
        battleSkillCastingAnimation = CreateEffect(castingAnimation, null);
        battleSkillSpecialCastingAnimation = CreateEffect(specialCastingAnimation, null);
        var anchor = AnchorNamed(battleSkillCastingAnimation.location) ?? Node;
        battleSkillCastingAnimation.SetParent(anchor);
        battleSkillSpecialCastingAnimation.SetParent(anchor);
    }

    /// <summary>Spends every full level of mana on a cast of that level.</summary>
    public virtual void CastSkill()
    {
        if (died)
        {
            return;
        }

        CancelAttack();
        pendingSkillLevel = MpLevel;
        currentMP -= pendingSkillLevel * MP_PER_LEVEL;
        StartTask(CastAnimationBeforeStartAttack());
        UpdateMP();
        SetupUltiAnimation(battleManager?.GetUltiAnimation(isEnemy), pendingSkillLevel);
    }

    public void SetupUltiAnimation(Template? bannerTemplate, int skillLevel)
    {
        if (!ultiAnimation.Exists() && bannerTemplate is not null && Pools.GetObject(bannerTemplate) is { } banner)
        {
            ultiAnimation = banner.Require<UltiAnimationController>();
            ultiAnimation.Initialize(Element, ultiSprite);
            banner.SetParent(battleManager?.view.uiCanvas);
            banner.Scaled(1).At(0, 0);
        }

        ultiAnimation?.SetSkillNameAndLevel(Localize(ActiveSkillName), skillLevel);
    }

    public virtual void TriggerSpell(int skillLevel)
    {
        if (battleManager is not null)
        {
            battleManager.CalculateSkillDamageAndEffect(skillLevel, this);
            RestUntilNextAttack();
        }
    }

    /// <summary>Resolves the skill once one of its effects has left the screen.</summary>
    public IEnumerator<Wait> WaitForSkillAnimation(int skillLevel, int targetIndex)
    {
        while (battleSkillInstances[targetIndex].Node.IsShown)
        {
            yield return Wait.Frame;
        }

        battleManager?.CalculateSkillDamageAndEffect(skillLevel, this);
        StartAttackTimer(AttackSpeed);
    }

    /// <summary>Shows the current mana wherever this side displays it.</summary>
    protected abstract void UpdateMP();

    private BattleSkill CreateEffect(Template template, Skill? skill)
    {
        var effect = template.Instantiate(battleManager?.view.AOELocations).Require<BattleSkill>();
        effect.Initialize(skill, isPlayer: !isEnemy);
        return effect;
    }

    private IEnumerator<Wait> CastAnimationBeforeStartAttack()
    {
        yield return Wait.Frame;
        battleSkillSpecialCastingAnimation?.ActivateSkill();
        yield return Wait.Seconds(CastStepSeconds);
        if (ultiAnimation.Exists())
        {
            ultiAnimation.PlayUlti();
        }

        yield return Wait.Seconds(CastStepSeconds);
        ChangeState(STATES.Casting, forceAnimationChange: true);
        StartAttack();
    }
}
