namespace Quillora.Harness;

/// <summary>The game did not do what a player would expect, or logged a defect.</summary>
public sealed class HarnessException(string message) : Exception(message);
