/*
 * Names the kinds of status and ties each to its icon and its effect on attributes. SetSprite
 * finds the status's type in IconOrder and uses that position to pick the sprite, while
 * AttributeChange turns type and value into an attribute with a signed percentage. Both compare
 * whole strings, so a type has to match a constant exactly.
 */
namespace Quillora.Client.Battle;

public sealed partial class BattleStatus
{
    /// <summary>
    /// AttributeChange covers the kinds from here to TYPE_SPEED_DOWN: an up kind passes value on as
    /// it is, and a down kind negates it. Initialize has already multiplied value by the skill
    /// level, so 10 at level 3 gives 30 here and -30 for TYPE_ATTACK_DOWN.
    /// </summary>
    public const string TYPE_ATTACK_UP = "status_attack_up";
    public const string TYPE_ATTACK_DOWN = "status_attack_down";
    public const string TYPE_DEFENSE_UP = "status_defense_up";
    public const string TYPE_DEFENSE_DOWN = "status_defense_down";
    public const string TYPE_MAGIC_ATTACK_UP = "status_magic_attack_up";
    public const string TYPE_MAGIC_ATTACK_DOWN = "status_magic_attack_down";
    public const string TYPE_MAGIC_DEFENSE_UP = "status_magic_defense_up";
    public const string TYPE_MAGIC_DEFENSE_DOWN = "status_magic_defense_down";
    public const string TYPE_SPEED_UP = "status_speed_up";
    public const string TYPE_SPEED_DOWN = "status_speed_down";
    /// <summary>
    /// AttributeChange is null from here on, so these kinds act through the callbacks given to
    /// Initialize.
    /// </summary>
    public const string TYPE_REFLECT = "status_reflect";
    public const string TYPE_EVADE = "status_evade";
    /// <summary>
    /// Despite its ending, it has no entry in AttributeChange.
    /// </summary>
    public const string TYPE_CRITICAL_RATE_UP = "status_critical_rate_up";
    public const string TYPE_LEECH = "status_leech";
    public const string TYPE_EXTRA_ATTACK = "status_extra_attack";
    public const string TYPE_REGENERATION = "status_regeneration";
    public const string TYPE_TAUNT = "status_taunt";
    public const string TYPE_ENRAGE = "status_enrage";
    public const string TYPE_POISON = "status_poison";
    public const string TYPE_BLIND = "status_blind";
    public const string TYPE_SEDUCED = "status_seduced";
    public const string TYPE_SILENCED = "status_silenced";
    public const string TYPE_CONFUSION = "status_confusion";
    public const string TYPE_STUN = "status_stun";
    public const string TYPE_SLEEP = "status_sleep";
    public const string TYPE_DOOM = "status_doom";
    public const string TYPE_PETRIFY = "status_petrify";
    public const string TYPE_BURN = "status_burn";
    public const string TYPE_PARALYZE = "status_paralyze";
    /// <summary>
    /// Third in IconOrder, so its icon is statusSprites[2]. The position there decides, not the one
    /// here, and a new kind needs its name and its sprite at the same index.
    /// </summary>
    public const string TYPE_BLEED = "status_bleed";
    public const string TYPE_FREEZE = "status_freeze";
    public const string TYPE_BOMB = "status_bomb";
    /// <summary>
    /// The one kind that IconOrder leaves out.
    /// </summary>
    public const string TYPE_NONE = "status_none";

    /// <summary>The kinds that have an icon, in the order of <see cref="statusSprites"/>.</summary>
    public static readonly IReadOnlyList<string> IconOrder =
    [
        TYPE_ATTACK_DOWN, TYPE_ATTACK_UP, TYPE_BLEED, TYPE_BLIND, TYPE_BOMB, TYPE_BURN, TYPE_CONFUSION, TYPE_CRITICAL_RATE_UP,
        TYPE_DEFENSE_DOWN, TYPE_DEFENSE_UP, TYPE_DOOM, TYPE_ENRAGE, TYPE_EVADE, TYPE_EXTRA_ATTACK, TYPE_FREEZE, TYPE_LEECH,
        TYPE_MAGIC_ATTACK_DOWN, TYPE_MAGIC_ATTACK_UP, TYPE_MAGIC_DEFENSE_DOWN, TYPE_MAGIC_DEFENSE_UP, TYPE_PARALYZE,
        TYPE_PETRIFY, TYPE_POISON, TYPE_REFLECT, TYPE_REGENERATION, TYPE_SEDUCED, TYPE_SILENCED, TYPE_SLEEP, TYPE_SPEED_DOWN,
        TYPE_SPEED_UP, TYPE_STUN, TYPE_TAUNT,
    ];

    /// <summary>The attribute that the status changes while it is carried, and by how many percent.</summary>
    public (BattleMonster.ATTRIBUTES Attribute, float Percentage)? AttributeChange => type switch
    {
        TYPE_ATTACK_UP => (BattleMonster.ATTRIBUTES.AttackPower, value),
        TYPE_ATTACK_DOWN => (BattleMonster.ATTRIBUTES.AttackPower, -value),
        TYPE_DEFENSE_UP => (BattleMonster.ATTRIBUTES.Defense, value),
        TYPE_DEFENSE_DOWN => (BattleMonster.ATTRIBUTES.Defense, -value),
        TYPE_MAGIC_ATTACK_UP => (BattleMonster.ATTRIBUTES.MagicPower, value),
        TYPE_MAGIC_ATTACK_DOWN => (BattleMonster.ATTRIBUTES.MagicPower, -value),
        TYPE_MAGIC_DEFENSE_UP => (BattleMonster.ATTRIBUTES.MagicDefense, value),
        TYPE_MAGIC_DEFENSE_DOWN => (BattleMonster.ATTRIBUTES.MagicDefense, -value),
        TYPE_SPEED_UP => (BattleMonster.ATTRIBUTES.Speed, value),
        TYPE_SPEED_DOWN => (BattleMonster.ATTRIBUTES.Speed, -value),
        _ => null,
    };
}
