namespace Quillora.ContentBuilder;

/// <summary>The harmony of one bar, from which accompanying voices pick their notes.</summary>
public sealed record Chord(int Root, int[] Intervals)
{
    private const int Fifth = 7;

    /// <summary>Reads a name such as "D", "F#m" or "Asus".</summary>
    public static Chord Parse(string name) => new(Pitches.ParseLetter(name, out var kind), kind switch
    {
        "" => [0, 4, Fifth],
        "m" => [0, 3, Fifth],
        "sus" => [0, 5, Fifth],
        _ => throw new FormatException($"'{name}' is not a chord."),
    });

    /// <summary>
    /// 'r' is the root, 'f' its fifth and 'o' its octave. Digits count the chord's notes upwards from the floor,
    /// which keeps one chord close to the next.
    /// </summary>
    public int Pick(char symbol, int floor) => symbol switch
    {
        'r' => Pitches.AtOrAbove(Root, floor),
        'f' => Pitches.AtOrAbove(Root, floor) + Fifth,
        'o' => Pitches.AtOrAbove(Root, floor) + Pitches.Octave,
        >= '1' and <= '9' => NoteAbove(floor, symbol - '1'),
        _ => throw new FormatException($"'{symbol}' is not a note of a chord."),
    };

    private int NoteAbove(int floor, int index)
    {
        var (octaves, place) = Math.DivRem(index, Intervals.Length);
        var notes = Intervals.Select(interval => Pitches.AtOrAbove(Root + interval, floor)).Order();
        return notes.ElementAt(place) + octaves * Pitches.Octave;
    }
}
