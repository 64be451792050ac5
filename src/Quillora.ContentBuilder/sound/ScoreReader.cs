/*
 * Parses a score's text into timed notes. Read passes each line to ReadLine, which stores
 * settings, chords and voices, or adds events to the latest voice. Only after the last line does
 * Arrange work out the length and let Play turn every voice's events into notes. Bad input throws
 * a FormatException anywhere on this path, and Read puts the line number in front of its message.
 */
using System.Globalization;

namespace Quillora.ContentBuilder;

/// <summary>Reads the notation that content/audio/README.md describes.</summary>
public sealed class ScoreReader
{
    private const double LoudestPeak = -3;
    private const double UnaccentedVolume = 0.85;

    private readonly List<Voice> voices = [];
    private readonly List<Chord> chords = [];
    private double stepLength = 0.1;
    private int stepsPerBar = 8;
    private double reverb;
    private double peak = -12;
    private bool loops;
    /// <summary>
    /// The line being read; Play sets it back to an event's own line, so that errors found while
    /// arranging also name the right place.
    /// </summary>
    private int line;

    private ScoreReader()
    {
    }

    /// <exception cref="FormatException">The message names the line at fault.</exception>
    public static Score Read(string text)
    {
        var reader = new ScoreReader();
        try
        {
            foreach (var row in text.Split('\n'))
            {
                reader.line++;
                reader.ReadLine(row.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries));
            }

            return reader.Arrange();
        }
        catch (FormatException error)
        {
            throw new FormatException($"line {reader.line}: {error.Message}", error);
        }
    }

    private void ReadLine(string[] words)
    {
        switch (words)
        {
            // A comment needs a blank after its "#"; otherwise the line is taken for events.
            case [] or ["#", ..]:
                break;
            case ["step", var seconds]:
                stepLength = Number(seconds, 0.005, 2);
                break;
            case ["bar", var steps]:
                // Bar marks are checked against the value in force when they are read, while
                // Arrange and Play use the last one given.
                stepsPerBar = Count(steps);
                break;
            case ["reverb", var amount]:
                reverb = Number(amount, 0, 1);
                break;
            case ["peak", var decibels]:
                peak = Number(decibels, -60, LoudestPeak);
                break;
            case ["loop"]:
                loops = true;
                break;
            // Each name fills one bar, and further "chords" lines add to the list.
            case ["chords", .. var names]:
                chords.AddRange(names.Select(Chord.Parse));
                break;
            case ["voice", var instrument, .. var options]:
                voices.Add(ReadVoice(instrument, options));
                break;
            default:
                ReadEvents(voices.LastOrDefault() ?? throw new FormatException($"'{words[0]}' stands before any voice."), words);
                break;
        }
    }

    private static Voice ReadVoice(string instrument, string[] options)
    {
        var voice = new Voice(Instruments.Named(instrument));
        foreach (var option in options)
        {
            switch (option.Split('='))
            {
                case ["volume", var volume]:
                    voice.Volume = Number(volume, 0.01, 2);
                    break;
                case ["pan", var pan]:
                    voice.Pan = Number(pan, -1, 1);
                    break;
                case ["from", var floor]:
                    voice.Floor = Pitches.Parse(floor);
                    break;
                default:
                    throw new FormatException($"'{option}' is not an option of a voice.");
            }
        }

        return voice;
    }

    private void ReadEvents(Voice voice, string[] words)
    {
        foreach (var word in words)
        {
            if (word != "|")
            {
                // "C4:3" lasts three steps and "C4" lasts one.
                var parts = word.Split(':', 2);
                voice.Events.Add((parts[0], parts is [_, var steps] ? Count(steps) : 1, line));
            }
            else if (voice.Steps % stepsPerBar != 0)
            {
                // A mark only checks that the steps so far fill whole bars: with 8 steps to a bar,
                // a mark after 12 steps reports bar 2.
                throw new FormatException($"Bar {voice.Steps / stepsPerBar + 1} does not have {stepsPerBar} steps.");
            }
        }
    }

    private Score Arrange()
    {
        // The longest voice or the chords decide the length: two chords of 8 steps outlast a voice
        // of 12, giving 16. The appended chord count also keeps Max from failing when there are no
        // voices.
        var steps = voices.Select(voice => voice.Steps).Append(chords.Count * stepsPerBar).Max();
        // Play is lazy, so ToList makes its errors appear here, inside Read's try block and while
        // the line number is right.
        var notes = voices.SelectMany(voice => Play(voice, steps)).ToList();
        return notes.Count > 0
            ? new Score(notes, steps * stepLength, loops, reverb, peak)
            : throw new FormatException("The score has no notes.");
    }

    private IEnumerable<Note> Play(Voice voice, int scoreSteps)
    {
        // In a loop each voice repeats to fill the score, so its steps must divide the total: 8
        // fits 32 four times, 12 does not fit. Testing for 0 first avoids a division by zero.
        if (loops && (voice.Steps == 0 || scoreSteps % voice.Steps != 0))
        {
            // Points the error at the voice's last event, or leaves the line as it is when the
            // voice has none.
            line = voice.Events.Select(played => played.Line).LastOrDefault(line);
            throw new FormatException($"A voice of {voice.Steps} steps does not fit a loop of {scoreSteps}.");
        }

        var step = 0;
        var repeats = loops ? scoreSteps / voice.Steps : 1;
        foreach (var played in Enumerable.Repeat(voice.Events, repeats).SelectMany(events => events))
        {
            line = played.Line;
            // A sound on the first step of a bar gets the full volume; at volume 0.5 the others
            // get 0.425.
            var volume = voice.Volume * (step % stepsPerBar == 0 ? 1 : UnaccentedVolume);
            // "C4+E4" gives two notes at once. A "-" gives none, yet its steps still count below.
            foreach (var sound in played.Sound.Split('+').Where(sound => sound != "-"))
            {
                // "C4>G4" glides between two pitches. Without ">" the array has one element, so
                // the tone starts and ends on the same pitch.
                var glide = sound.Split('>', 2).Select(name => PitchOf(name, voice, step)).ToArray();
                var tone = new Tone(voice.Instrument, glide[0], glide[^1], played.Steps * stepLength);
                yield return new Note(tone, step * stepLength, volume, voice.Pan);
            }

            step += played.Steps;
        }
    }

    /// <summary>
    /// In a score with chords, a name of one character picks from the chord of its bar, and the
    /// chords start over when they run out: with 8 steps to a bar and two chords, step 20 is in the
    /// third bar and takes the first chord.
    /// </summary>
    private int PitchOf(string name, Voice voice, int step) => name is [var symbol] && chords.Count > 0
        ? chords[step / stepsPerBar % chords.Count].Pick(symbol, voice.Floor)
        : Pitches.Parse(name);

    /// <summary>
    /// Zero and negative counts are refused, so every event moves the voice forward.
    /// </summary>
    private static int Count(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var count) && count > 0
        ? count
        : throw new FormatException($"'{text}' is not a number of steps.");

    /// <summary>
    /// The invariant culture keeps "." as the decimal point on every machine. NaN fails both
    /// comparisons and is refused too.
    /// </summary>
    private static double Number(string text, double least, double most) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= least && number <= most
            ? number
            : throw new FormatException($"'{text}' is not a number from {least} to {most}.");
}
