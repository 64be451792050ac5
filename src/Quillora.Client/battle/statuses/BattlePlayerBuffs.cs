/*
 * Sums the player's percentages once, in the constructor, and then raises monsters with them
 * through ApplyBuffs. Active buffs and the skill tree add into the same fields, so their shares
 * are summed and do not multiply each other. The totals are a snapshot: a buff that expires later
 * still counts for this object.
 */
using Quillora.Client.Collection;
using Quillora.Rules;
using static Quillora.Client.Battle.BattleMonster;

namespace Quillora.Client.Battle;

/// <summary>The percentages by which the player's active buffs and skill tree raise the team for one battle.</summary>
public sealed class BattlePlayerBuffs
{
    private float healthPercent;
    private float attackPowerPercent;
    private float defensePercent;
    private float magicPowerPercent;
    private float magicDefensePercent;
    private float speedPercent;
    private float fireElementPercent;
    private float waterElementPercent;
    private float natureElementPercent;
    private float etherElementPercent;
    private float lightElementPercent;
    private float shadowElementPercent;

    public BattlePlayerBuffs()
    {
        var now = TimeHelper.CurrentUnixTime();
        foreach (var buff in Player.GetSortedBuffList())
        {
            // A buff whose expiry equals the current second is already out, and one without
            // properties adds nothing.
            if (buff.expiryDate > now && buff.properties is { } properties)
            {
                Add(properties);
            }
        }

        Add(Player.skillTree);
    }

    /// <summary>Rounds up in single precision, so that 100 with 7 % is 108.</summary>
    public static int ApplyBuff(int baseValue, int buffValue, float buffPercent) =>
        (int)MathF.Ceiling((baseValue + buffValue) * ((buffPercent / 100) + 1));

    /// <summary>
    /// Writes the raised stats back into the monster's attributes, so a second call would raise
    /// them again.
    /// </summary>
    public void ApplyBuffs(BattleMonster battleMonster)
    {
        var attributes = battleMonster.currentAttributes;
        // The element's share is added to each stat's own before the one multiplication. An attack
        // power of 100 with 25 % from the element and 25 % from the stat becomes 150, where two
        // separate raises would give 157.
        var elementPercent = ElementPercent(attributes[ATTRIBUTES.Element]);
        Raise(ATTRIBUTES.Health, healthPercent);
        Raise(ATTRIBUTES.AttackPower, attackPowerPercent);
        Raise(ATTRIBUTES.Defense, defensePercent);
        Raise(ATTRIBUTES.MagicPower, magicPowerPercent);
        Raise(ATTRIBUTES.MagicDefense, magicDefensePercent);
        Raise(ATTRIBUTES.Speed, speedPercent);

        void Raise(ATTRIBUTES stat, float percent) => attributes[stat] = ApplyBuff(attributes[stat], 0, elementPercent + percent);
    }

    /// <summary>
    /// An element outside the six gets 0, which leaves only the stat's own percentage.
    /// </summary>
    private float ElementPercent(int element) => element switch
    {
        Elements.Water => waterElementPercent,
        Elements.Fire => fireElementPercent,
        Elements.Nature => natureElementPercent,
        Elements.Ether => etherElementPercent,
        Elements.Light => lightElementPercent,
        Elements.Shadow => shadowElementPercent,
        _ => 0,
    };

    private void Add(PropertiesData properties)
    {
        // Runs before the reads below, which take their values from that dictionary.
        properties.SetUpPropertiesDictionary();
        healthPercent += properties.GetPropertyValueFromDictionary(PropertiesData.Health);
        attackPowerPercent += properties.GetPropertyValueFromDictionary(PropertiesData.AttackPower);
        defensePercent += properties.GetPropertyValueFromDictionary(PropertiesData.Defense);
        magicPowerPercent += properties.GetPropertyValueFromDictionary(PropertiesData.MagicPower);
        magicDefensePercent += properties.GetPropertyValueFromDictionary(PropertiesData.MagicDefense);
        speedPercent += properties.GetPropertyValueFromDictionary(PropertiesData.Speed);
    }

    /// <summary>
    /// The only source of the element percentages. It adds nothing to health, defense or magic
    /// defense, which come from buffs alone.
    /// </summary>
    private void Add(Skilltree tree)
    {
        attackPowerPercent += tree.GetAttackPowerIncreaseValue();
        magicPowerPercent += tree.GetMagicPowerIncreaseValue();
        speedPercent += tree.GetSpeedIncreaseValue();
        fireElementPercent += tree.GetFireElementValue();
        waterElementPercent += tree.GetWaterElementValue();
        natureElementPercent += tree.GetNatureElementValue();
        etherElementPercent += tree.GetEtherElementValue();
        lightElementPercent += tree.GetLightElementValue();
        shadowElementPercent += tree.GetShadowElementValue();
    }
}
