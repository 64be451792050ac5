namespace Quillora.Client.Data;

/// <summary>A line of text with its colour.</summary>
public sealed record RichText(string text, Color color);
