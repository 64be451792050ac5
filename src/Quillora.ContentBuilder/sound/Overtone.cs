namespace Quillora.ContentBuilder;

/// <summary>One sine of an instrument: a multiple of the tone's frequency, fading at a rate per second.</summary>
public readonly record struct Overtone(double Ratio, double Gain, double Fade = 0);
