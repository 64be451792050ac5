namespace Quillora.ContentBuilder;

/// <summary>What an instrument plays: a pitch in semitones, which may glide to another, held for some seconds.</summary>
public sealed record Tone(Instrument Instrument, int Pitch, int EndPitch, double Length);
