namespace Quillora.ContentBuilder;

/// <summary>A tune or a sound effect, ready to be rendered. Times are in seconds.</summary>
/// <param name="Reverb">How much of the room is heard, from 0 to 1.</param>
/// <param name="Peak">The level of the loudest sample, in decibels below full scale.</param>
public sealed record Score(IReadOnlyList<Note> Notes, double Length, bool Loops, double Reverb, double Peak);
