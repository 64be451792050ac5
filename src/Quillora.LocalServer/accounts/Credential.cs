namespace Quillora.LocalServer;

/// <summary>A password digest as it is stored: salted and hashed, and for a guest also as the key that finds the guest.</summary>
internal sealed record Credential(string Hash, string? GuestKey);
