namespace Quillora.ContentBuilder;

/// <summary>Reads note names. Pitches count semitones, with C4 at 60.</summary>
public static class Pitches
{
    public const int Octave = 12;

    private const int ConcertA = 69;
    private const string Letters = "C D EF G A B";

    public static double Frequency(int pitch) => 440 * Math.Pow(2, (pitch - ConcertA) / (double)Octave);

    /// <summary>Reads a name such as "F#4" or "Bb2".</summary>
    public static int Parse(string name)
    {
        var semitone = ParseLetter(name, out var octave);
        return octave is [>= '0' and <= '8']
            ? semitone + Octave * (octave[0] - '0' + 1)
            : throw new FormatException($"'{name}' needs an octave from 0 to 8.");
    }

    /// <summary>Reads the letter and the sharp or flat with which a name begins, as semitones above C.</summary>
    public static int ParseLetter(string name, out string rest)
    {
        if (name is not [>= 'A' and <= 'G', ..])
        {
            throw new FormatException($"'{name}' is not a note.");
        }

        var accidental = name switch
        {
            [_, '#', ..] => 1,
            [_, 'b', ..] => -1,
            _ => 0,
        };
        rest = name[(accidental == 0 ? 1 : 2)..];
        return Letters.IndexOf(name[0]) + accidental;
    }

    /// <summary>The lowest pitch from <paramref name="floor"/> upwards that has the same name as the given one.</summary>
    public static int AtOrAbove(int pitch, int floor) => floor + ((pitch - floor) % Octave + Octave) % Octave;
}
