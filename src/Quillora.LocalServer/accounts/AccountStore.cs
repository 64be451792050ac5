using System.Security.Cryptography;
using System.Text;

namespace Quillora.LocalServer;

/// <summary>The accounts, their credentials and their sessions. No secret is stored as it arrived.</summary>
internal sealed class AccountStore(Database database, PasswordHasher hasher)
{
    private const string Select = "SELECT id, email, password_hash FROM accounts WHERE ";

    public Account? FindById(string id) => Find(Select + "id = $1", id).SingleOrDefault();

    public Account? FindByEmail(string email) => Find(Select + "email = $1", email.ToLowerInvariant()).SingleOrDefault();

    public Account? FindBySocialId(string socialId) => Find(Select + "social_id = $1", socialId).SingleOrDefault();

    public Account? FindBySession(string token) => Find(Select + "session_hash = $1", HashToken(token)).SingleOrDefault();

    /// <summary>Salted hashes cannot be searched, so this tries each guest in turn; one machine has few.</summary>
    public Account? FindGuestByPassword(string digest) =>
        Find(Select + "email IS NULL ORDER BY rowid DESC").FirstOrDefault(account => HasPassword(account, digest));

    public static bool HasPassword(Account account, string digest) =>
        account.PasswordHash is { } hash && PasswordHasher.Verify(digest, hash);

    public string CreateGuest(string digest) => Create(null, null, digest);

    public string CreateSocial(string socialId) => Create(null, socialId, null);

    public string CreateWithEmail(string email, string digest) => Create(email.ToLowerInvariant(), null, digest);

    /// <summary>Turns a guest into an e-mail account; its guest credential stops working.</summary>
    public void SetEmail(string id, string email, string digest) => database.Execute(
        "UPDATE accounts SET email = $2, password_hash = $3 WHERE id = $1", id, email.ToLowerInvariant(), hasher.Hash(digest));

    /// <summary>Reserves a name for an account. False when another has it, in whatever letter case.</summary>
    public bool TryReserveName(string id, string name) =>
        database.Execute("UPDATE OR IGNORE accounts SET name_key = $2 WHERE id = $1", id, name.ToUpperInvariant()) == 1;

    /// <summary>Gives a new token and ends the session before it, whose client now holds stale records.</summary>
    public string StartSession(string id)
    {
        var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        database.Execute("UPDATE accounts SET session_hash = $2 WHERE id = $1", id, HashToken(token));
        return token;
    }

    private static string HashToken(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private string Create(string? email, string? socialId, string? digest)
    {
        var id = RandomNumberGenerator.GetHexString(24, lowercase: true);
        database.Execute(
            "INSERT INTO accounts (id, email, social_id, password_hash) VALUES ($1, $2, $3, $4)",
            id, email, socialId, digest is null ? null : hasher.Hash(digest));
        return id;
    }

    private List<Account> Find(string sql, params object?[] values) =>
        database.Query(sql, row => new Account(row.GetString(0), row[1] as string, row[2] as string), values);
}
