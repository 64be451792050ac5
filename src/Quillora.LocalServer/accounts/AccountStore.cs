using System.Security.Cryptography;
using System.Text;

namespace Quillora.LocalServer;

/// <summary>
/// The accounts, their credentials and their sessions. No secret is stored as it arrived. Hashing is slow on purpose, so
/// it happens outside the database, which other requests would have to wait for: an operation that hashes gives the work
/// that then runs in the request's transaction.
/// </summary>
internal sealed class AccountStore
{
    private const string Select = "SELECT id, email, password_hash, guest_key FROM accounts WHERE ";

    private readonly Database database;
    private readonly PasswordHasher hasher;

    /// <summary>The salt and iterations of every guest key in this database.</summary>
    private readonly string keySetting;

    public AccountStore(Database database, PasswordHasher hasher)
    {
        this.database = database;
        this.hasher = hasher;
        keySetting = database.Transaction(() =>
        {
            database.Execute("INSERT OR IGNORE INTO settings (name, value) VALUES ('guest_key', $1)", hasher.NewSetting());
            return database.Query("SELECT value FROM settings WHERE name = 'guest_key'", row => row.GetString(0))[0];
        });
    }

    public Account? FindById(string id) => Find(Select + "id = $1", id).SingleOrDefault();

    public Account? FindByEmail(string email) => Find(Select + "email = $1", email.ToLowerInvariant()).SingleOrDefault();

    public Account? FindBySocialId(string socialId) => Find(Select + "social_id = $1", socialId).SingleOrDefault();

    public Account? FindBySession(string token) => Find(Select + "session_hash = $1", HashToken(token)).SingleOrDefault();

    /// <summary>Finds the guest of a digest by its key. The key is a slow hash itself, so no other check is needed.</summary>
    public Func<Account?> FindGuest(string digest)
    {
        const string newest = "guest_key = $1 AND email IS NULL ORDER BY rowid DESC LIMIT 1";
        var key = PasswordHasher.IsDigest(digest) ? PasswordHasher.Key(digest, keySetting) : null;
        return () => key is null ? null : Find(Select + newest, key).SingleOrDefault();
    }

    /// <summary>The guest of that id and digest. One registered before guests had keys gets its key now.</summary>
    public Func<Account?> SignInGuest(string id, string digest)
    {
        var (guest, again) = Authenticate(() => FindById(id) is { IsGuest: true } found ? found : null, digest);
        var key = guest is { GuestKey: null } ? PasswordHasher.Key(digest, keySetting) : null;
        return () =>
        {
            var account = again();
            if (account is { GuestKey: null } && key is not null)
            {
                database.Execute("UPDATE accounts SET guest_key = $2 WHERE id = $1", account.Id, key);
            }

            return account;
        };
    }

    public Func<Account?> SignInByEmail(string email, string digest) => Authenticate(() => FindByEmail(email), digest).Again;

    /// <summary>A guest's hash is its key with the shared salt, which says no more than the key, and costs one derivation.</summary>
    public Credential Protect(string digest, bool isGuest = false)
    {
        if (!isGuest)
        {
            return new(hasher.Hash(digest), null);
        }

        var key = PasswordHasher.Key(digest, keySetting);
        return new(PasswordHasher.Stored(keySetting, key), key);
    }

    public string CreateGuest(Credential credential) => Create(null, null, credential);

    public string CreateSocial(string socialId) => Create(null, socialId, null);

    public string CreateWithEmail(string email, Credential credential) => Create(email.ToLowerInvariant(), null, credential);

    /// <summary>Turns a guest into an e-mail account; its guest credential stops working.</summary>
    public void SetEmail(string id, string email, Credential credential) => database.Execute(
        "UPDATE accounts SET email = $2, password_hash = $3, guest_key = NULL WHERE id = $1",
        id, email.ToLowerInvariant(), credential.Hash);

    /// <summary>
    /// Reserves a name for an account. False when another has it, in whatever letter case or with other emoji selectors and
    /// joiners.
    /// </summary>
    public bool TryReserveName(string id, string name) =>
        database.Execute("UPDATE OR IGNORE accounts SET name_key = $2 WHERE id = $1", id, Nicknames.Key(name)) == 1;

    /// <summary>Gives a new token and ends the session before it, whose client now holds stale records.</summary>
    public string StartSession(string id)
    {
        var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        database.Execute("UPDATE accounts SET session_hash = $2 WHERE id = $1", id, HashToken(token));
        return token;
    }

    private static string HashToken(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>
    /// Checks a digest against the stored hash of the account that <paramref name="find"/> reads, holding the database only
    /// to read it. <c>Again</c> reads the account once more and gives it if its credential is still the one checked.
    /// </summary>
    private (Account? Account, Func<Account?> Again) Authenticate(Func<Account?> find, string digest)
    {
        var found = database.Transaction(find);
        var isRight = found?.PasswordHash is { } stored && PasswordHasher.Verify(digest, stored);
        return (isRight ? found : null, () =>
            isRight && find() is { } account && (account.Id, account.PasswordHash) == (found!.Id, found.PasswordHash) ? account : null);
    }

    private string Create(string? email, string? socialId, Credential? credential)
    {
        var id = RandomNumberGenerator.GetHexString(24, lowercase: true);
        database.Execute(
            "INSERT INTO accounts (id, email, social_id, password_hash, guest_key) VALUES ($1, $2, $3, $4, $5)",
            id, email, socialId, credential?.Hash, credential?.GuestKey);
        return id;
    }

    private List<Account> Find(string sql, params object?[] values) => database.Query(
        sql, row => new Account(row.GetString(0), row[1] as string, row[2] as string, row[3] as string), values);
}
