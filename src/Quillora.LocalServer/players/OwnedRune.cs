namespace Quillora.LocalServer;

/// <summary>One rune of a player, with the level that it was found at.</summary>
public sealed record OwnedRune(int Id, string KindId, int Level, int Value);
