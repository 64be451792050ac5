/*
 * Holds a monster's battle numbers: attributes, mana and the statuses that change them. Set-up has
 * an order: InitializeCommonAttributes empties the dictionaries, after which
 * InitAbsoluteAndPercentageModifiers and SetupAttributes fill them; ModifyAttribute needs both to
 * have run. From then on AddBuff and RemoveBuff add and subtract a status's percentage, and the
 * current value is worked out afresh from baseAttributes and the running sums.
 */
namespace Quillora.Client.Battle;

public abstract partial class BattleMonster
{
    public const float MP_PER_LEVEL = 100;
    public const float MP_PER_INCREASE = 2.5f;

    public Dictionary<ATTRIBUTES, int> currentAttributes = [];

    /// <summary>The values at the end of the set-up: the maximum health, and the basis of every status change.</summary>
    public Dictionary<ATTRIBUTES, int> baseAttributes = [];
    public float currentMP;
    public float baseMP;
    public readonly List<BattleStatus> buffs = [];

    /// <summary>
    /// Running sums of the changes in force, per attribute. Values are derived from these sums, so
    /// ending one status leaves the others in effect.
    /// </summary>
    private Dictionary<ATTRIBUTES, float> absoluteModifierAttributes = [];
    private Dictionary<ATTRIBUTES, float> percentageModifierAttributes = [];

    /// <summary>The numbers that describe a monster in battle.</summary>
    public enum ATTRIBUTES
    {
        /// <summary>
        /// The order matters: InitAbsoluteAndPercentageModifiers loops from Health to Speed, so a
        /// modifiable attribute has to stand between them.
        /// </summary>
        Health,
        AttackPower,
        Defense,
        MagicPower,
        MagicDefense,
        Speed,
        Level,
        Resonance,
        Element,
    }

    public int Health => currentAttributes[ATTRIBUTES.Health];

    public int MaxHealth => baseAttributes[ATTRIBUTES.Health];

    public float HealthFraction => (float)Health / MaxHealth;

    /// <summary>
    /// Whole levels only: 250 mana is level 2.
    /// </summary>
    public int MpLevel => (int)(currentMP / MP_PER_LEVEL);

    public ATTRIBUTES AttackType => IsPhysical ? ATTRIBUTES.AttackPower : ATTRIBUTES.MagicPower;

    public ATTRIBUTES DefenseType => IsPhysical ? ATTRIBUTES.Defense : ATTRIBUTES.MagicDefense;

    /// <summary>
    /// Compares base values, so a status cannot switch the attack type in mid-battle. Equal values
    /// count as magic.
    /// </summary>
    private bool IsPhysical => baseAttributes[ATTRIBUTES.AttackPower] > baseAttributes[ATTRIBUTES.MagicPower];

    /// <summary>
    /// Exact comparison of floats works here because IncreaseMP caps the mana at baseMP itself.
    /// </summary>
    public bool IsMPFull() => currentMP == baseMP;

    public void InitializeCommonAttributes()
    {
        currentAttributes = [];
        absoluteModifierAttributes = [];
        percentageModifierAttributes = [];
        view.battleNumberDisplay.Reset();
        died = false;
    }

    public void InitAbsoluteAndPercentageModifiers()
    {
        for (var stat = ATTRIBUTES.Health; stat <= ATTRIBUTES.Speed; stat++)
        {
            absoluteModifierAttributes[stat] = 0;
            percentageModifierAttributes[stat] = 0;
        }
    }

    public void SetupAttributes()
    {
        currentAttributes[ATTRIBUTES.Health] = Model.Health;
        currentAttributes[ATTRIBUTES.AttackPower] = Model.AttackPower;
        currentAttributes[ATTRIBUTES.Defense] = Model.Defense;
        currentAttributes[ATTRIBUTES.MagicPower] = Model.MagicPower;
        currentAttributes[ATTRIBUTES.MagicDefense] = Model.MagicDefense;
        currentAttributes[ATTRIBUTES.Speed] = Model.Speed;
        currentAttributes[ATTRIBUTES.Level] = Model.Level;
        currentAttributes[ATTRIBUTES.Resonance] = Model.Resonance;
        currentAttributes[ATTRIBUTES.Element] = Model.Element;
        currentMP = 0;
        if (!isEnemy)
        {
            // Must precede the copy below, so that the player's buffs become part of the maximum
            // health and of the basis for later changes.
            battleManager?.ApplyPlayerBuffs(this);
        }

        // A separate dictionary, so later changes to the current values leave the base alone.
        baseAttributes = new(currentAttributes);
        baseMP = Model.Resonance * MP_PER_LEVEL;
    }

    /// <summary>Adds the mana of one attack.</summary>
    public void IncreaseMP(int level, int maxLevel, int resonance)
    {
        // Speed 1000, level 50 of 100 and resonance 2 give 1 + (0.5 + 2) * 2.5 = 7.25, and the
        // next line adds three times that, 21.75. The float cast keeps level / maxLevel from being
        // cut to 0.
        var gain = (currentAttributes[ATTRIBUTES.Speed] / 1000f) + ((((float)level / maxLevel) + 2) * MP_PER_INCREASE);
        currentMP = Math.Min(baseMP, currentMP + ((resonance + 1) * gain));
    }

    public void AddBuff(BattleStatus buff)
    {
        buff.Scaled(1).Node.SetParent(view.statusPanel);
        buffs.Add(buff);
        AddBuffEffect(buff);
    }

    /// <summary>Ends a status. This is its only way back to the pool.</summary>
    public void RemoveBuff(BattleStatus buff)
    {
        // Remove returns false for a status that is no longer listed, so a second call neither
        // frees it nor reverses its effect twice.
        if (buffs.Remove(buff))
        {
            Pools.FreeObject(buff.Hide().Node, isDestroy: false);
            RemoveBuffEffect(buff);
        }
    }

    public void AddBuffEffect(BattleStatus buff) => ChangeAttributeBy(buff, 1);

    public void RemoveBuffEffect(BattleStatus buff) => ChangeAttributeBy(buff, -1);

    public void ModifyAttribute(ATTRIBUTES attribute, float absoluteValue, float percentage)
    {
        // These have no entry in the modifier sums, and adding to a missing key would throw.
        if (attribute is ATTRIBUTES.Level or ATTRIBUTES.Resonance or ATTRIBUTES.Element)
        {
            return;
        }

        var absoluteSum = absoluteModifierAttributes[attribute] += absoluteValue;
        var percentageSum = percentageModifierAttributes[attribute] += percentage;
        // A base of 200 with sums of 20 and 50 percent gives 220 * 1.5 = 330. Percentages add up
        // rather than compound. The floor of 0 applies to the result, not to the sums, so ending a
        // status still takes back its full share.
        currentAttributes[attribute] = Math.Max(0, (int)((baseAttributes[attribute] + absoluteSum) * ((percentageSum / 100) + 1)));
        if (attribute == ATTRIBUTES.Speed)
        {
            SetAnimationSpeed();
        }
    }

    private void ChangeAttributeBy(BattleStatus buff, int sign)
    {
        // No match when the status changes no attribute; such a status is only listed and shown.
        if (buff.AttributeChange is var (attribute, percentage))
        {
            ModifyAttribute(attribute, 0, sign * percentage);
        }
    }
}
