namespace Quillora.ContentBuilder;

/// <summary>One instrument's line in a score.</summary>
public sealed class Voice(Instrument instrument)
{
    public Instrument Instrument => instrument;

    public double Volume { get; set; } = 1;

    public double Pan { get; set; }

    /// <summary>The lowest pitch that the voice picks from a chord.</summary>
    public int Floor { get; set; } = 60;

    /// <summary>What is played, as the score spells it, in order.</summary>
    public List<(string Sound, int Steps, int Line)> Events { get; } = [];

    public int Steps => Events.Sum(played => played.Steps);
}
