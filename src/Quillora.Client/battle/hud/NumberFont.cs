namespace Quillora.Client.Battle;

/// <summary>The look of one kind of floating number.</summary>
public readonly record struct NumberFont(Color Color, float Size);
