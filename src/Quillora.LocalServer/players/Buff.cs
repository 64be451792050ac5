namespace Quillora.LocalServer;

/// <summary>The effect of a consumable, until it runs out.</summary>
public sealed record Buff(int Id, string ItemId, long ExpiryTime);
