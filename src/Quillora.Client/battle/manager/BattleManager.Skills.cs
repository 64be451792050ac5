/*
 * Resolves skill casts and the effects of the statuses they leave behind.
 * CalculateSkillDamageAndEffect builds a SkillCast, and ApplyModifier fills it for each modifier
 * of the skill level: hits and heals go into Records, statuses are created by Inflict. PlayEffects
 * then hands the collected results to the skill's effect instances, and PlayThenCheck tests for
 * the end of the round when an effect has played. Statuses call back into ProcessBuffEffect, which
 * acts only while state is BATTLE.
 */
using Quillora.Rules;

namespace Quillora.Client.Battle;

public partial class BattleManager
{
    /// <summary>
    /// A skill at the feet or body is played once per target; any other location, null included,
    /// counts as an area effect that is played once for the whole cast.
    /// </summary>
    public static bool IsSingleTargetAnimationSpell(BattleSkill skill) =>
        skill.location is BattleSkill.FeetLocation or BattleSkill.BodyLocation;

    /// <summary>
    /// Joins location and side with a space: "Center" over the enemies gives "Center Enemy".
    /// </summary>
    public static string AreaAnchorName(string? location, bool overEnemies) => $"{location} {(overEnemies ? "Enemy" : "Player")}";

    /// <summary>
    /// Attaches the instance at skillIndex to the target's anchor, so that it moves with the
    /// target. An area effect keeps its parent. The target comes back unchanged in either case.
    /// </summary>
    public static BattleMonster SetSkillPosition(BattleMonster castingMonster, BattleMonster targetMonster, int skillIndex)
    {
        var effect = castingMonster.battleSkillInstances[skillIndex];
        if (IsSingleTargetAnimationSpell(effect))
        {
            effect.SetParent(targetMonster.AnchorNamed(effect.location));
        }

        return targetMonster;
    }

    public static void PlayEffectAtFeet(BattleMonster target, ParticleEmitter effect)
    {
        // Falls back to the monster's root when it has no feet anchor. Only the position is set,
        // so the effect is not attached to the target.
        effect.Node.WorldPosition = (target.AnchorNamed(BattleSkill.FeetLocation) ?? target.Node).WorldPosition;
        effect.Activate();
    }

    public Template? GetUltiAnimation(bool isEnemy) => isEnemy ? enemyUltiAnimationTemplate : ultiAnimationTemplate;

    /// <summary>Resolves a cast. Statuses change attributes at once; everything else waits for the effect's impact.</summary>
    public void CalculateSkillDamageAndEffect(int skillLevel, BattleMonster castingMonster)
    {
        // A cast can arrive after the round has been decided; resolving it then could end the same
        // round twice.
        if (state != STATES.BATTLE)
        {
            return;
        }

        // Fails to match when the caster has no skill instance, the instance has no master or the
        // master lacks this level. Nothing is applied then, but the check below still runs.
        if (castingMonster.battleSkillInstances.FirstOrDefault()?.master?.skillLevels.GetValueOrDefault(skillLevel) is { } level)
        {
            var cast = new SkillCast(castingMonster, skillLevel, level.TargetNumber);
            foreach (var modifier in level.modifiers.Values)
            {
                ApplyModifier(cast, modifier);
            }

            PlayEffects(cast);
        }

        CheckBattleStatus(IsPlayerMonster(castingMonster));
    }

    /// <summary>
    /// Start and end are separate callbacks for BattleStatus, yet both run the same handling as a
    /// tick.
    /// </summary>
    public void StartBuffEffect(BattleStatus buff) => ProcessBuffEffect(buff);

    public void EndBuffEffect(BattleStatus buff) => ProcessBuffEffect(buff);

    public void ProcessBuffEffect(BattleStatus buff)
    {
        // A status without a carrier or a caster is ignored, because the caster decides the damage
        // type and which side is checked.
        if (state != STATES.BATTLE || buff is not { parent: { } carrier, caster: { } caster })
        {
            return;
        }

        switch (buff.type)
        {
            case BattleStatus.TYPE_BLEED or BattleStatus.TYPE_POISON or BattleStatus.TYPE_BURN:
                // The cast drops the fraction, so a tickValue of 12.9 deals 12. The damage counts
                // as the caster's, and the check that follows therefore looks at the side opposite
                // the caster.
                carrier.TakeDamage((int)buff.tickValue, DamageType(caster, carrier), caster);
                CheckBattleStatus(IsPlayerMonster(caster));
                break;
            // Healing cannot empty a side, so no check follows.
            case BattleStatus.TYPE_REGENERATION:
                carrier.TakeHeal((int)buff.tickValue, caster);
                break;
            // No damage is dealt in this case; it only looks whether the side opposite the caster
            // still stands.
            case BattleStatus.TYPE_DOOM or BattleStatus.TYPE_BOMB:
                CheckBattleStatus(IsPlayerMonster(caster));
                break;
        }
    }

    private static string DamageOverTimeKind(int element) => element switch
    {
        Elements.Water or Elements.Nature => BattleStatus.TYPE_POISON,
        Elements.Fire or Elements.Ether or Elements.Light or Elements.Shadow => BattleStatus.TYPE_BURN,
        _ => "",
    };

    /// <summary>The kind of status that a skill's effect puts on its targets; empty for an effect that puts none.</summary>
    private static string StatusOf(int effectType, int element) => effectType switch
    {
        Skill.SKILL_TYPE_DAMAGE_OVER_TIME => DamageOverTimeKind(element),
        Skill.SKILL_TYPE_TEAM_SHIELD or Skill.SKILL_TYPE_TEAM_DAMAGE_REDUCTION => BattleStatus.TYPE_MAGIC_DEFENSE_UP,
        _ => "",
    };

    /// <summary>The icons of the statuses that a monster's skill can put on its targets, with the timer drawn over each.</summary>
    private static IEnumerable<Texture> StatusPictures(BattleMonster monster)
    {
        // Gathers the kinds from all levels of the first skill instance, not just the level in
        // use, and the set keeps each kind once.
        var kinds = (monster.battleSkillInstances.FirstOrDefault()?.master?.skillLevels ?? [])
            .SelectMany(level => level.Value.modifiers.Values)
            .Select(modifier => StatusOf(modifier.Type, monster.Element))
            .Where(kind => kind.Length > 0)
            .ToHashSet();
        // TYPE_NONE adds the timer's picture, but only when there is at least one status to draw
        // it over. OfType drops whatever Art.Get returns that is not a Sprite.
        return kinds.Count == 0 ? [] : kinds.Append(BattleStatus.TYPE_NONE).Select(Art.Get).OfType<Sprite>().Select(sprite => sprite.Texture);
    }

    /// <summary>The line that stands in the log for an effect that has no rules.</summary>
    private static string? LogLineOf(int effectType) => effectType switch
    {
        Skill.SKILL_TYPE_PARALYZE => "paralyze",
        Skill.SKILL_TYPE_MULTIPLE_ATTACKS => "multi",
        Skill.SKILL_TYPE_SELF_SHIELD => "shield",
        Skill.SKILL_TYPE_SLOW_PERCENT => "slow",
        Skill.SKILL_TYPE_HEAL_OVER_TIME => "heal over time",
        _ => null,
    };

    private void ApplyModifier(SkillCast cast, SkillModifier modifier)
    {
        var caster = cast.Caster;
        switch (modifier.Type)
        {
            case Skill.SKILL_TYPE_DIRECT_ATTACK:
                ForTargets(onOwnSide: false, target =>
                {
                    // Rolled inside the loop, so each target can be hit critically or not on its
                    // own.
                    var multiplier = RollCritical(modifier.Value2);
                    // Only records the hit; the damage waits for the effect. TryAdd keeps the
                    // first record of a target, so a later hit or heal in the same cast does not
                    // replace it.
                    cast.Records.TryAdd(target, new BattleDamage(Damage(target, multiplier), HitType(caster, target, multiplier)));
                });
                break;
            case Skill.SKILL_TYPE_DAMAGE_OVER_TIME:
                var kind = StatusOf(modifier.Type, caster.Element);
                // The damage is worked out now, with a multiplier of 1 and hence no critical roll,
                // and travels with the status as its value. Value2 is the duration.
                ForTargets(onOwnSide: false, target => Inflict(cast, target, Damage(target, 1), kind, modifier.Value2));
                break;
            case Skill.SKILL_TYPE_TEAM_SHIELD or Skill.SKILL_TYPE_TEAM_DAMAGE_REDUCTION:
                ForTargets(onOwnSide: true, target =>
                    Inflict(cast, target, modifier.Value1, StatusOf(modifier.Type, caster.Element), modifier.Value2));
                break;
            case Skill.SKILL_TYPE_HEAL:
                Log.Info("heal");
                ForTargets(onOwnSide: true, target => cast.Records.TryAdd(
                    target, new BattleDamage(HealValue(caster, target, modifier.Value1), BattleDamage.DAMAGE_TYPE.HEAL)));
                break;
            case var type when LogLineOf(type) is { } line:
                Log.Info(line);
                break;
        }

        // Basic skill damage comes first, from both monsters and the multiplier; Value1 of the
        // modifier is then applied to it.
        int Damage(BattleMonster target, float multiplier) =>
            SkillDamageValue(BasicDamageValue(caster, target, multiplier, DAMAGE_TYPE_SKILL), modifier.Value1);

        void ForTargets(bool onOwnSide, Action<BattleMonster> affect)
        {
            var isPlayer = IsPlayerMonster(caster);
            // The comparison turns own or opposite side into players or enemies: for an enemy
            // caster, onOwnSide false gives false == false, so the players are targeted. Each call
            // overwrites Played, so the last modifier that selects targets decides where the
            // effects play.
            cast.Played = SelectSkillTargets(isPlayer, isPlayer == onOwnSide, cast.TargetCount);
            // With a TargetCount of 3 and a NumberOfTargets of 1, the effect plays on three
            // monsters but the modifier touches only the first.
            cast.Played.Take(modifier.NumberOfTargets).ToList().ForEach(affect);
        }
    }

    private void Inflict(SkillCast cast, BattleMonster target, float value, string kind, float duration)
    {
        // If the pool yields no object, the target goes without the status and the cast carries
        // on.
        if (Pools.GetObject(view.battleStatusTemplate)?.Require<BattleStatus>() is not { } status)
        {
            return;
        }

        // Must come before AddBuff, which reads the status to change the target's attributes.
        // RemoveBuff is handed over as the way to end the status.
        status.Initialize(
            target, cast.Caster, value, kind, duration, cast.Level,
            ProcessBuffEffect, StartBuffEffect, EndBuffEffect, target.RemoveBuff);
        target.AddBuff(status);
        cast.AddStatus(target, status);
    }

    private void PlayEffects(SkillCast cast)
    {
        var effects = cast.Caster.battleSkillInstances;
        // The first instance stands for the whole skill. CalculateSkillDamageAndEffect has already
        // made sure that it exists.
        if (!IsSingleTargetAnimationSpell(effects[0]))
        {
            StartTask(PlayThenCheck(cast, effects[0].PlayAnimation(cast.Played, cast.Caster, cast.Records, cast.Statuses)));
        }
        else if (cast.Played.Count == 0)
        {
            // Nothing will play, and a status that never starts never ends.
            BattleSkill.StartBattleStatus(cast.Statuses);
        }
        else
        {
            // The index picks both target and effect instance, so the caster needs at least as
            // many instances as there are targets in Played.
            foreach (var (index, target) in cast.Played.Index())
            {
                SetSkillPosition(cast.Caster, target, index);
                var statuses = cast.StatusesStartedAt(target);
                StartTask(PlayThenCheck(cast, effects[index].PlayAnimation([target], cast.Caster, cast.Records, statuses)));
            }
        }
    }

    // The check at the cast comes before the impact, so it misses a side that the skill itself finishes.
    private IEnumerator<Wait> PlayThenCheck(SkillCast cast, IEnumerator<Wait> play)
    {
        yield return StartTask(play);
        // Another action may have ended the round while the effect played; checking again would
        // count the same win twice.
        if (state == STATES.BATTLE)
        {
            CheckBattleStatus(IsPlayerMonster(cast.Caster));
        }
    }
}
