/*
 * Renders short scores with ScoreReader and Synthesiser and measures the samples: pitch by
 * counting cycles, loudness by the highest peak, and a loop by its length and the jump where it
 * starts over. The last test feeds faulty scores to the reader alone and compares its messages,
 * which count lines from 1.
 */
using System.Runtime.InteropServices;
using Quillora.ContentBuilder;

namespace Quillora.Tests.ContentBuilder;

/// <summary>From the text of a score to its samples.</summary>
public sealed class SynthesiserTests
{
    /// <summary>
    /// From G4 upwards the notes of F#m are A4, C#5 and F#5: "r" gives the root at 740 Hz and "2"
    /// the second of them at 554 Hz.
    /// </summary>
    [Theory]
    [InlineData("voice sine\nA4", 440)]
    [InlineData("voice sine\nBb2", 117)]
    [InlineData("chords F#m\nvoice sine from=G4\nr", 740)]
    [InlineData("chords F#m\nvoice sine from=G4\n2", 554)]
    public void ANoteSoundsAtItsPitch(string voice, int hertz)
    {
        var second = LeftChannel(Render($"step 1\n{voice}"))[..Wave.SampleRate];

        // Each cycle crosses zero upwards once, so the crossings in one second equal the
        // frequency, give or take one cut off at the ends.
        var cycles = second.Zip(second.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0);

        Assert.InRange(cycles, hertz - 1, hertz + 1);
    }

    [Fact]
    public void ALoudMixPeaksWhereTheScoreSaysAndIsTheSameEveryTime()
    {
        const string score = "peak -6\nreverb 1\nvoice horn volume=2\nC3+G3+C4+E4:4\nvoice brush volume=2\nC7>C4:4";

        var wave = Render(score);

        var loudest = MemoryMarshal.Cast<byte, short>(wave.AsSpan(Wave.HeaderLength)).ToArray().Max(sample => Math.Abs(sample));
        // For -6 decibels the loudest sample must be about 16423, which is 32768 times 0.501.
        Assert.Equal(-6, 20 * Math.Log10(loudest / 32768.0), tolerance: 0.01);
        Assert.Equal(wave, Render(score));
    }

    [Fact]
    public void ALoopIsAsLongAsItsBarsAndHasNoSeam()
    {
        var wave = Render("step 0.13\nloop\nreverb 0.8\nvoice pad\nC3:3 E3:5 |");
        var samples = LeftChannel(wave);

        var steepest = samples.Zip(samples.Skip(1)).Max(pair => Math.Abs(pair.First - pair.Second));

        // The notes take 3 + 5 steps of 0.13 seconds, so the loop lasts 1.04 seconds and the
        // reverb may not lengthen it.
        Assert.Equal(8 * 0.13, new SoundClip("loop", wave).Length, precision: 4);
        // The jump from the last sample back to the first may be no greater than the steepest
        // between neighbours.
        Assert.InRange(Math.Abs(samples[^1] - samples[0]), 0, steepest);
    }

    [Theory]
    [InlineData("voice kazoo", "line 1: 'kazoo' is not an instrument.")]
    [InlineData("voice harp\nC4 H4\nC4", "line 2: 'H4' is not a note.")]
    [InlineData("bar 4\nvoice harp\nC4:4 | D4:3 |", "line 3: Bar 2 does not have 4 steps.")]
    [InlineData("loop\nvoice harp\nC4:3\nvoice bass\nC2:8", "line 3: A voice of 3 steps does not fit a loop of 8.")]
    [InlineData("peak 0", "line 1: '0' is not a number from -60 to -3.")]
    [InlineData("voice harp\n-:4", "line 2: The score has no notes.")]
    public void ABadScoreIsRefusedWithItsLine(string score, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => ScoreReader.Read(score)).Message);

    private static byte[] Render(string score) => Synthesiser.Render(ScoreReader.Read(score));

    /// <summary>
    /// The 16-bit samples alternate between left and right after the header, so the even ones are
    /// the left channel.
    /// </summary>
    private static short[] LeftChannel(byte[] wave) =>
        [.. MemoryMarshal.Cast<byte, short>(wave.AsSpan(Wave.HeaderLength)).ToArray().Where((_, index) => index % 2 == 0)];
}
