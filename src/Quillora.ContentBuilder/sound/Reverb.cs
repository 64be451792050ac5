/*
 * Adds a hall to samples in place. Apply sums six parallel echoes into a separate buffer, smears
 * that buffer twice and mixes it over the dry sound. The array keeps its length, so the tail is
 * heard only as far as the caller has left room for it.
 */
namespace Quillora.ContentBuilder;

/// <summary>A soft hall: damped echoes side by side, then smeared.</summary>
public static class Reverb
{
    /// <summary>The seconds in which the hall fades by 60 decibels.</summary>
    public const double Tail = 1.6;

    private const float Damping = 0.35f;
    private const float Smear = 0.6f;

    /// <param name="size">Stretches the echoes; a different size for each ear makes the hall wide.</param>
    public static void Apply(float[] samples, double amount, double size)
    {
        double[] echoes = [0.0293, 0.0331, 0.0379, 0.0419, 0.0467, 0.0523];
        var hall = new float[samples.Length];
        foreach (var delay in echoes)
        {
            AddEcho(samples, hall, delay * size);
        }

        Diffuse(hall, 0.0089 * size);
        Diffuse(hall, 0.0031 * size);
        var gain = (float)(amount / echoes.Length);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += hall[i] * gain;
        }
    }

    private static void AddEcho(float[] dry, float[] hall, double delay)
    {
        var memory = new float[Wave.SamplesIn(delay)];
        // Each trip round the loop loses its share of 60 decibels: a delay of 0.0293 seconds gives
        // 0.001^(0.0293 / 1.6), about 0.88.
        var feedback = (float)Math.Pow(0.001, delay / Tail);
        var damped = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            // The slot still holds what was stored one delay ago, so it must be read before it is
            // overwritten below.
            ref var echo = ref memory[i % memory.Length];
            hall[i] += echo;
            // This low-pass filter in the loop makes high frequencies die away sooner than low
            // ones.
            damped = echo + (damped - echo) * Damping;
            echo = dry[i] + damped * feedback;
        }
    }

    private static void Diffuse(float[] samples, double delay)
    {
        var memory = new float[Wave.SamplesIn(delay)];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var delayed = ref memory[i % memory.Length];
            // Feeding back and subtracting with the same factor makes an all-pass filter: it
            // spreads echoes in time without favouring any frequency.
            var fed = samples[i] + delayed * Smear;
            samples[i] = delayed - fed * Smear;
            delayed = fed;
        }
    }
}
