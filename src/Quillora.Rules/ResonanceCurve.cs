namespace Quillora.Rules;

/// <summary>The resonance thresholds 0, 5B, 14B, 30B, 55B... for a base experience B.</summary>
/// <remarks>Sums are 64 bits wide: the thresholds of a high maximum do not fit into 32.</remarks>
public readonly record struct ResonanceCurve(int BaseExp, int MaxResonance)
{
    /// <summary>The term that a resonance adds to the sum.</summary>
    public long StepTo(int resonance) => (long)resonance * resonance * BaseExp;

    /// <summary>B × (1² + 2² + ... + r²).</summary>
    public long SumTo(int resonance) =>
        resonance <= 0 ? 0 : resonance * (resonance + 1L) * (2L * resonance + 1) / 6 * BaseExp;

    /// <summary>The total experience at which a resonance is reached. The first one is free.</summary>
    public long Threshold(int resonance) => resonance == 1 ? 0 : SumTo(resonance);

    /// <summary>The experience gathered within the step that ends at a resonance.</summary>
    public long WidthOf(int resonance) => Threshold(resonance) - Threshold(resonance - 1);

    /// <summary>The resonance that a total experience reaches, whatever the species; 0 for a negative one.</summary>
    public int ResonanceAt(int exp)
    {
        if (MaxResonance <= 0)
        {
            return MaxResonance;
        }

        var resonance = 0;
        while (resonance < MaxResonance && exp >= Threshold(resonance + 1))
        {
            resonance++;
        }

        return resonance;
    }

    /// <summary>Adds experience. Whatever lies beyond the species' last threshold is dropped.</summary>
    public (int Resonance, int Exp) Gain(int exp, int gained, int speciesMaximum)
    {
        var total = (int)Math.Min((long)exp + gained, Math.Min(Threshold(speciesMaximum), int.MaxValue));
        return (Math.Min(ResonanceAt(total), speciesMaximum), total);
    }

    /// <summary>The experience inside the step that the bar shows: the next one, or the filled last one at the maximum.</summary>
    public int Progress(int resonance, int exp, bool isMaximum) => (int)(exp - Threshold(isMaximum ? resonance - 1 : resonance));
}
