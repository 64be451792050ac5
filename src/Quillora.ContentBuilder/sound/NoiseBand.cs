namespace Quillora.ContentBuilder;

/// <summary>Seeded noise through a band-pass filter whose centre may move, about as loud as a sine.</summary>
public sealed class NoiseBand(int seed, double width)
{
    private readonly Random random = new(seed);
    private double bandState;
    private double lowState;

    public double Next(double centre)
    {
        var gain = Math.Tan(Math.PI * Math.Min(centre / Wave.SampleRate, 0.45));
        var white = random.NextDouble() * 2 - 1;
        var band = (bandState + gain * (white - lowState)) / (1 + gain * (gain + width));
        bandState = 2 * band - bandState;
        lowState += 2 * gain * band;
        return band * Math.Sqrt(width / gain);
    }
}
