namespace Quillora.ContentBuilder;

/// <summary>A timbre: sines and a band of noise around the pitch, under one envelope. Times are in seconds.</summary>
public sealed class Instrument
{
    private const double VibratoRate = 5.2;
    private const double VibratoOnset = 0.4;
    private const double DropRate = 35;
    private const double HighestFrequency = 0.45 * Wave.SampleRate;

    public Overtone[] Overtones { get; init; } = [];

    public double Noise { get; init; }

    /// <summary>The width of the noise, as a fraction of its centre frequency.</summary>
    public double NoiseWidth { get; init; } = 1;

    public double Attack { get; init; } = 0.004;

    /// <summary>The rate per second at which the whole tone dies away; 0 holds it.</summary>
    public double Fade { get; init; }

    /// <summary>How long the tone rings on after its end.</summary>
    public double Release { get; init; } = 0.1;

    /// <summary>The depth of the vibrato, as a fraction of the frequency.</summary>
    public double Vibrato { get; init; }

    /// <summary>How far above its frequency a tone starts, as a fraction: the thump of a drum skin.</summary>
    public double Drop { get; init; }

    public float[] Play(Tone tone)
    {
        var samples = new float[Wave.SamplesIn(tone.Length + Release)];
        var first = Pitches.Frequency(tone.Pitch);
        var last = Pitches.Frequency(tone.EndPitch);
        var audible = Overtones.Where(overtone => overtone.Ratio * Math.Max(first, last) < HighestFrequency).ToArray();
        var noise = new NoiseBand(tone.Pitch, NoiseWidth);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / (double)Wave.SampleRate;
            var frequency = first * Math.Pow(last / first, Math.Min(time / tone.Length, 1)) * Bend(time);
            phase += Math.Tau * frequency / Wave.SampleRate;
            var value = Noise > 0 ? Noise * noise.Next(frequency) : 0;
            foreach (var (ratio, gain, fade) in audible)
            {
                value += gain * Math.Exp(-fade * time) * Math.Sin(phase * ratio);
            }

            samples[i] = (float)(value * Envelope(time, tone.Length));
        }

        return samples;
    }

    private double Bend(double time) =>
        1 + Drop * Math.Exp(-DropRate * time)
        + Vibrato * Math.Min(time / VibratoOnset, 1) * Math.Sin(Math.Tau * VibratoRate * time);

    private double Envelope(double time, double length)
    {
        var remaining = 1 - Math.Clamp((time - length) / Release, 0, 1);
        return Math.Min(time / Attack, 1) * Math.Exp(-Fade * time) * remaining * remaining;
    }
}
