namespace Quillora.Soak;

/// <summary>A short stretch of ordinary play, whose requests and bundles are then made to fail one by one.</summary>
/// <param name="Begin">Sets the game up. What this sends never fails.</param>
internal sealed record Errand(string Name, Func<GameHarness> Begin, Action<GameHarness> Play);
