/*
 * Mixes the notes of a score into two float channels, adds reverberation and encodes them as a
 * wave. Render leads the way: Mix leaves room for everything that rings on, Reverb works on each
 * channel in place, and Wrap folds the tail of a looping score back. The level is measured only
 * after that, since folding adds samples together.
 */
namespace Quillora.ContentBuilder;

/// <summary>Renders a score as a wave file. The same score always gives the same bytes.</summary>
public static class Synthesiser
{
    private const float Silence = 0.002f;
    private const double RightHallSize = 1.07;

    public static byte[] Render(Score score)
    {
        var (left, right) = Mix(score);
        Reverb.Apply(left, score.Reverb, size: 1);
        Reverb.Apply(right, score.Reverb, RightHallSize);
        left = score.Loops ? Wrap(left, score.Length) : left;
        right = score.Loops ? Wrap(right, score.Length) : right;

        // One peak serves both channels, so a single gain keeps their balance. A score.Peak of -20
        // gives 10^-1, so the loudest sample ends at 0.1 of full scale.
        var loudest = Math.Max(left.Max(Math.Abs), right.Max(Math.Abs));
        var length = score.Loops ? left.Length : Math.Max(AudibleLength(left, loudest), AudibleLength(right, loudest));
        return Wave.Encode(left.AsSpan(0, length), right.AsSpan(0, length), Math.Pow(10, score.Peak / 20) / loudest);
    }

    private static (float[] Left, float[] Right) Mix(Score score)
    {
        // The buffer must hold the latest note with its release and reverberation, as Add does not
        // check the end. Max throws for a score without notes.
        var length = Wave.SamplesIn(score.Length + score.Notes.Max(note => note.Tone.Instrument.Release) + Reverb.Tail);
        var left = new float[length];
        var right = new float[length];
        // Tones are records and compare by value, so equal notes are played once and only mixed
        // repeatedly.
        foreach (var notes in score.Notes.GroupBy(note => note.Tone))
        {
            var samples = notes.Key.Instrument.Play(notes.Key);
            foreach (var note in notes)
            {
                // Pan -1 gives angle 0, left alone; 0 gives about 0.707 on both sides; 1 gives
                // right alone. The squares of the gains always sum to 1.
                var angle = (note.Pan + 1) * Math.PI / 4;
                Add(samples, left, Wave.SamplesIn(note.Start), (float)(note.Volume * Math.Cos(angle)));
                Add(samples, right, Wave.SamplesIn(note.Start), (float)(note.Volume * Math.Sin(angle)));
            }
        }

        return (left, right);
    }

    private static void Add(float[] samples, float[] channel, int start, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            channel[start + i] += samples[i] * gain;
        }
    }

    /// <summary>Lays what rings on after the end over the beginning, so that the loop has no seam.</summary>
    private static float[] Wrap(float[] samples, double seconds)
    {
        var loop = new float[Wave.SamplesIn(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            // With a loop of 64000 samples, sample 64010 is added to sample 10.
            loop[i % loop.Length] += samples[i];
        }

        return loop;
    }

    /// <summary>
    /// FindLastIndex gives -1 where nothing is loud enough, which makes the length 0.
    /// </summary>
    private static int AudibleLength(float[] samples, float loudest) =>
        Array.FindLastIndex(samples, sample => Math.Abs(sample) > loudest * Silence) + 1;
}
