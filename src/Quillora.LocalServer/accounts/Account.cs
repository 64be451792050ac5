namespace Quillora.LocalServer;

/// <summary>One way into a player's records: as a guest, by e-mail address or by social sign-in.</summary>
internal sealed record Account(string Id, string? Email, string? PasswordHash, string? GuestKey)
{
    public bool IsGuest => Email is null && PasswordHash is not null;
}
