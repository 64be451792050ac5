namespace Quillora.Client.Battle;

/// <summary>One computed hit or heal, on its way from the rules to the effect that applies it.</summary>
public sealed class BattleDamage(int damage, BattleDamage.DAMAGE_TYPE type)
{
    public int damageValue = damage;
    public DAMAGE_TYPE type = type;

    /// <summary>The kind of a hit, which gives its number and its sound.</summary>
    public enum DAMAGE_TYPE
    {
        NORMAL_DAMAGE,
        CRITICAL_DAMAGE,
        WEAK_DAMAGE,
        STRONG_DAMAGE,
        HEAL,
    }
}
