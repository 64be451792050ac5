/*
 * Computes the worth of attacks, skills and heals, and lands basic attacks. CalculateMonsterAttack
 * picks a target, rolls once for a critical hit, divides the basic damage by four and hands the
 * result to the target with its hit type. BasicDamageValue combines power, critical roll, random
 * spread, element and defence into one product. Chance supplies the rolls, so equal inputs can
 * give different damage.
 */
using Quillora.Rules;
using static Quillora.Client.Battle.BattleDamage;
using static Quillora.Client.Battle.BattleMonster;

namespace Quillora.Client.Battle;

// The numbers are computed in single precision, and the order of the factors decides how they round.
public partial class BattleManager
{
    public const float CRITICAL_DAMAGE_MULTIPLIER = 1.5f;
    public const int BASIC_DAMAGE_MODIFIER = 4;
    public const int SKILL_DAMAGE_MODIFIER = 3;
    public const int SKILL_HEAL_MODIFIER = 2;
    public const float ELEMENT_DIFFERENCE = 0.3f;
    public const bool DAMAGE_TYPE_ATTACK = false;
    public const bool DAMAGE_TYPE_SKILL = true;

    private const double CriticalRoll = 0.95;
    private const float LeastDefenseFactor = 0.1f;
    private const int ElementsInCycle = 4;

    public static int BasicDamageValue(
        BattleMonster attackingMonster, BattleMonster targetMonster, float criticalModifier, bool isSkill)
    {
        // A skill sets magic power against magic defence, a basic attack the physical pair.
        var power = attackingMonster.currentAttributes[isSkill ? ATTRIBUTES.MagicPower : ATTRIBUTES.AttackPower];
        var defense = targetMonster.currentAttributes[isSkill ? ATTRIBUTES.MagicDefense : ATTRIBUTES.Defense];
        var strength = power * criticalModifier * Chance.Range(0.9f, 1.1f);
        // Power 100 against defence 100, with a roll of 1.0, no critical hit and a strong element,
        // gives 1.3 * 100 * 0.75 = 97.5, which the cast cuts to 97.
        return (int)(ElementFactor(attackingMonster, targetMonster) * strength * DefenseDamageModifier(power, defense));
    }

    /// <summary>
    /// Defence equal to the power leaves 0.75 of the damage and twice the power leaves 0.5. From
    /// 3.6 times the power on, the floor of 0.1 applies. The float factor comes first, so the
    /// division is not one of whole numbers.
    /// </summary>
    public static float DefenseDamageModifier(int attackPower, int defense) =>
        Math.Max(LeastDefenseFactor, (defense * -0.25f / attackPower) + 1);

    /// <summary>Water, fire, nature and ether each beat the next; light and shadow beat each other.</summary>
    public static float ElementDamageModifier(int attackingMonsterElement, int targetMonsterElement) =>
        (attackingMonsterElement, targetMonsterElement) switch
        {
            (Elements.Light, Elements.Shadow) or (Elements.Shadow, Elements.Light) => 1 + ELEMENT_DIFFERENCE,
            ( >= ElementsInCycle, _) or (_, >= ElementsInCycle) => 1,
            var (attacker, target) when target == (attacker + 1) % ElementsInCycle => 1 + ELEMENT_DIFFERENCE,
            var (attacker, target) when attacker == (target + 1) % ElementsInCycle => 1 - ELEMENT_DIFFERENCE,
            _ => 1,
        };

    /// <summary>
    /// Comparing with exactly 1 works because neutral pairings return the literal 1, not a computed
    /// value.
    /// </summary>
    public static DAMAGE_TYPE DamageType(BattleMonster attackingMonster, BattleMonster targetMonster) =>
        ElementFactor(attackingMonster, targetMonster) switch
        {
            > 1 => DAMAGE_TYPE.STRONG_DAMAGE,
            < 1 => DAMAGE_TYPE.WEAK_DAMAGE,
            _ => DAMAGE_TYPE.NORMAL_DAMAGE,
        };

    /// <summary>
    /// Rolls anew on each call. Keep the result when both the damage and the hit type depend on it.
    /// </summary>
    public static float CriticalDamageModifier() => RollCritical(CRITICAL_DAMAGE_MULTIPLIER);

    /// <summary>
    /// A basic damage of 50 with a factor of 1.5 gives 50 * 1.5 * 3 = 225. Fractions are cut off.
    /// </summary>
    public static int SkillDamageValue(int basicDamage, float skillModifierFactor) =>
        (int)(basicDamage * skillModifierFactor * SKILL_DAMAGE_MODIFIER);

    /// <summary>The same for every target.</summary>
    public static int HealValue(BattleMonster castingMonster, BattleMonster targetMonster, float skillModifierFactor) =>
        (int)(castingMonster.currentAttributes[castingMonster.AttackType] * skillModifierFactor / SKILL_HEAL_MODIFIER);

    /// <summary>Lands one basic attack.</summary>
    public virtual void CalculateMonsterAttack(BattleMonster attackingMonster)
    {
        // An attack begun earlier can land after the round has ended, and then it must do nothing.
        if (state != STATES.BATTLE)
        {
            return;
        }

        var isPlayer = IsPlayerMonster(attackingMonster);
        // The pattern needs exactly one target. Without one no damage is dealt, but the battle's
        // status is still checked below.
        if (SelectTargets(isPlayer, 1) is [var target])
        {
            var multiplier = CriticalDamageModifier();
            // A whole-number division: 97 becomes 24, and anything below 4 becomes 0.
            var damage = BasicDamageValue(attackingMonster, target, multiplier, DAMAGE_TYPE_ATTACK) / BASIC_DAMAGE_MODIFIER;
            target.TakeDamage(damage, HitType(attackingMonster, target, multiplier), attackingMonster);
        }

        CheckBattleStatus(isPlayer);
    }

    /// <summary>
    /// The top twentieth of the range from 0 to 1 counts as critical.
    /// </summary>
    private static float RollCritical(float multiplier) => Chance.Range(0f, 1f) >= CriticalRoll ? multiplier : 1;

    /// <summary>
    /// A critical hit hides the element's label: against a resisting element it still reads as
    /// critical, though the damage keeps the factor 0.7.
    /// </summary>
    private static DAMAGE_TYPE HitType(BattleMonster attacker, BattleMonster target, float multiplier) =>
        multiplier > 1 ? DAMAGE_TYPE.CRITICAL_DAMAGE : DamageType(attacker, target);

    /// <summary>
    /// The element comes from the base attributes, so changes to the current ones, which supply
    /// power and defence, do not affect it.
    /// </summary>
    private static float ElementFactor(BattleMonster attacker, BattleMonster target) =>
        ElementDamageModifier(attacker.baseAttributes[ATTRIBUTES.Element], target.baseAttributes[ATTRIBUTES.Element]);
}
