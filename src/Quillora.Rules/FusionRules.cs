namespace Quillora.Rules;

/// <summary>The resonance experience that fused monsters give. Fusing costs nothing but the monsters.</summary>
public readonly record struct FusionRules(int ExpFactor, int SameElementFactor, int SameSpeciesFactor)
{
    public int Gain(IEnumerable<FusionMaterial> materials) => (int)materials.Sum(GainOf);

    // The client credits its own preview, so the precision and order of these steps must not change:
    // a level-10 twin gives the ceiling of 495.00000000000006.
    private double GainOf(FusionMaterial material)
    {
        var gain = ExpFactor * 0.25f * (material.Level / 100.0 + 1);
        if (material.SameElement)
        {
            gain *= SameElementFactor;
        }

        if (material.SameSpecies)
        {
            gain *= SameSpeciesFactor;
        }

        return Math.Ceiling(gain + (material.SameSpecies ? material.ResonanceExp : material.ResonanceExp / 10.0));
    }
}
