namespace Quillora.Rules;

/// <summary>Energy comes back one point per interval until it is full.</summary>
public readonly record struct EnergyRules(int MaxEnergy, int RecoverySeconds)
{
    /// <summary>Brings stored energy up to date. Whole intervals are used up, also those that the cap cuts off.</summary>
    public (int Energy, long UpdatedTime) Regenerate(int energy, long updatedTime, long now)
    {
        if (energy >= MaxEnergy)
        {
            return (energy, updatedTime);
        }

        // A clock that runs behind must not take energy away.
        var points = Math.Max(0, now - updatedTime) / RecoverySeconds;
        return ((int)Math.Min(energy + points, MaxEnergy), updatedTime + points * RecoverySeconds);
    }

    /// <summary>The gems that a refill costs, however much energy is left.</summary>
    public int RefillCost(int gemsPerPoint) => gemsPerPoint * MaxEnergy;
}
