/*
 * Builds the instruments that a score's "voice" lines ask for. Named returns a new Instrument on
 * each call, and Instrument.Play turns its settings into samples. Each overtone gives a multiple
 * of the tone's frequency, a gain and optionally a fade of its own. Settings left out keep the
 * defaults of Instrument, such as an attack of 0.004 seconds, a release of 0.1 and no noise.
 */
namespace Quillora.ContentBuilder;

/// <summary>The orchestra, by the names that scores use.</summary>
public static class Instruments
{
    /// <summary>
    /// Names match exactly, case included. An overtone's fade adds to the instrument's: the harp's
    /// second sine dies away at 2 + 3 = 5 per second, its first at 3. The horn's two sines at ratio
    /// 3 cancel at the start (0.26 - 0.26) and grow towards 0.26 as the negative one fades. The
    /// pad's ratios 1 and 1.004 beat slowly, 1.76 times a second at 440 Hz. Without a Fade, as in
    /// "pad" and "wind", the tone holds its level until it ends.
    /// </summary>
    public static Instrument Named(string name) => name switch
    {
        "harp" => new()
        {
            Overtones = [new(1, 1), new(2, 0.5, 2), new(3, 0.25, 4), new(4, 0.12, 7), new(5, 0.07, 10), new(7, 0.03, 16)],
            Fade = 3,
            Release = 0.6,
        },
        "lute" => new()
        {
            Overtones = [new(1, 0.9), new(2, 0.6, 2), new(3, 0.5, 4), new(4, 0.3, 6), new(6, 0.15, 11), new(7, 0.1, 15)],
            Fade = 5,
            Release = 0.15,
        },
        "marimba" => new() { Overtones = [new(1, 1.3), new(4, 0.35, 14), new(10, 0.07, 40)], Fade = 5.5, Release = 0.3 },
        "bell" => new()
        {
            Overtones = [new(1, 1), new(2, 0.3, 1.5), new(3.01, 0.12, 3), new(4.2, 0.1, 7), new(5.43, 0.05, 10)],
            Attack = 0.002,
            Fade = 2.6,
            Release = 0.9,
        },
        "flute" => new()
        {
            Overtones = [new(1, 0.7), new(2, 0.2), new(3, 0.09), new(4, 0.025)],
            Noise = 0.03,
            Attack = 0.045,
            Fade = 0.35,
            Vibrato = 0.005,
        },
        "reed" => new()
        {
            Overtones = [new(1, 0.65), new(2, 0.06), new(3, 0.3), new(5, 0.12), new(7, 0.04)],
            Attack = 0.03,
            Fade = 0.5,
            Release = 0.07,
            Vibrato = 0.003,
        },
        "horn" => new()
        {
            // The opposed sines fade fast, so that each note opens from dull to bright as brass does.
            Overtones = [new(1, 0.55), new(2, 0.4), new(3, 0.26), new(3, -0.26, 18), new(4, 0.15), new(4, -0.15, 12), new(5, 0.06)],
            Attack = 0.03,
            Fade = 0.5,
            Vibrato = 0.003,
        },
        "pad" => new()
        {
            Overtones = [new(1, 0.5), new(1.004, 0.2), new(1.995, 0.18), new(2.004, 0.12), new(3.003, 0.09), new(3.993, 0.04)],
            Attack = 0.4,
            Release = 0.6,
        },
        "bass" => new() { Overtones = [new(1, 0.9), new(2, 0.5, 1), new(3, 0.22, 3), new(4, 0.1, 5)], Attack = 0.01, Fade = 1.6 },
        "drum" => new() { Overtones = [new(1, 1.2), new(1.6, 0.3, 12)], Noise = 0.2, Attack = 0.002, Fade = 13, Drop = 0.9 },
        "block" => new() { Overtones = [new(1, 1), new(2.6, 0.3, 40)], Noise = 0.2, Attack = 0.001, Fade = 50, Release = 0.03 },
        "brush" => new() { Noise = 1, NoiseWidth = 1.2, Attack = 0.002, Fade = 20 },
        "shaker" => new() { Noise = 1, NoiseWidth = 0.5, Attack = 0.012, Fade = 42, Release = 0.03 },
        "wind" => new() { Noise = 0.6, NoiseWidth = 0.4, Attack = 0.15, Release = 0.3 },
        "rumble" => new() { Noise = 1, NoiseWidth = 0.9, Fade = 5, Release = 0.3 },
        "sine" => new() { Overtones = [new(1, 0.8)], Attack = 0.008, Fade = 3, Release = 0.04 },
        _ => throw new FormatException($"'{name}' is not an instrument."),
    };
}
