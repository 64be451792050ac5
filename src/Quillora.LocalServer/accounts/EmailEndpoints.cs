/*
 * Handles registering, turning a guest into an e-mail account, logging in and resuming a session.
 * Each operation has two phases: Submit reads credentials and does the slow hashing at once, then
 * returns a function for the caller to run in the database transaction. Checks that depend on
 * stored rows belong in that function, because another request may have changed them in the
 * meantime. Successful operations end in SignedIn, which builds the reply.
 */
using System.Net.Mail;
using System.Text.Json.Nodes;

namespace Quillora.LocalServer;

/// <summary>The e-mail account form, which posts to the base address and names its operation in "tag".</summary>
internal sealed class EmailEndpoints(AccountStore accounts, PlayerStore players)
{
    private const int MaxEmailLength = 254;

    /// <summary>The success that tells the client to keep its stored digest.</summary>
    private const int SessionResumed = 2;

    /// <summary>Checks the form and hashes its passwords, and gives the work of the transaction.</summary>
    public Func<JsonObject> Submit(Form request)
    {
        var tag = request.Text("tag");
        var form = request.RefusingWith(ErrorCode.EmailFormInvalid);
        var work = Tagged(tag, () => tag switch
        {
            "register" => Register(form),
            "guest_to_email" => ConvertGuest(form),
            "login" => Login(form),
            "login_session" => form.Has("session_id") ? Resume(form) : Login(form),
            _ => throw new Refusal(ErrorCode.BadRequest),
        });
        // The returned work is wrapped as well, since a refusal can arise in either phase and must
        // carry the tag in both.
        return () => Tagged(tag, work);
    }

    /// <summary>
    /// Rethrows a Refusal with the same code plus the tag; other exceptions pass through unchanged.
    /// </summary>
    private static T Tagged<T>(string tag, Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Refusal refusal)
        {
            throw new Refusal(refusal.Code) { Tag = tag };
        }
    }

    private Func<JsonObject> Register(Form form)
    {
        var (email, digest) = ReadNewCredentials(form);
        var credential = accounts.Protect(digest);
        return () =>
        {
            CheckFree(email);
            var id = accounts.CreateWithEmail(email, credential);
            players.Create(id);
            return NameAndSignIn(id, email, form);
        };
    }

    // The form sends neither the guest id nor the session, so the guest credential alone identifies the account.
    private Func<JsonObject> ConvertGuest(Form form)
    {
        var (email, digest) = ReadNewCredentials(form);
        // The guest key is derived here, outside the transaction. The returned function just looks
        // it up, and gives null when the digest is malformed.
        var findGuest = accounts.FindGuest(form.Text("guest_password"));
        var credential = accounts.Protect(digest);
        return () =>
        {
            CheckFree(email);
            var guest = findGuest() ?? throw new Refusal(ErrorCode.NoSuchGuest);
            accounts.SetEmail(guest.Id, email, credential);
            return NameAndSignIn(guest.Id, email, form);
        };
    }

    private Func<JsonObject> Login(Form form)
    {
        var authenticate = Authenticate(form);
        return () =>
        {
            var account = authenticate();
            return SignedIn(account.Id, account.Email, accounts.StartSession(account.Id));
        };
    }

    private Func<JsonObject> Resume(Form form)
    {
        var authenticate = Authenticate(form);
        var session = form.Text("session_id");
        return () =>
        {
            var account = authenticate();
            // Account is a record, so this compares values, and both sides are read in the same
            // transaction. A token replaced by a later StartSession finds no account, and null
            // never equals the authenticated one.
            Refusal.Unless(accounts.FindBySession(session) == account, ErrorCode.WrongCredentials);
            // Resuming hands back the same token; calling StartSession here would replace it.
            return SignedIn(account.Id, account.Email, session, SessionResumed);
        };
    }

    /// <summary>
    /// The password is verified when this is called. The returned function reads the account again
    /// and refuses if its id or stored hash has changed since.
    /// </summary>
    private Func<Account> Authenticate(Form form)
    {
        var signIn = accounts.SignInByEmail(form.Text("email").Trim(), form.Text("password"));
        return () => signIn() ?? throw new Refusal(ErrorCode.WrongCredentials);
    }

    private static (string Email, string Digest) ReadNewCredentials(Form form)
    {
        var email = form.Text("email").Trim();
        var digest = form.Text("password");
        // TryCreate also accepts a display name in front of the address. Comparing the parsed
        // address with the whole input lets only a bare address through.
        var isAddress = email.Length <= MaxEmailLength && MailAddress.TryCreate(email, out var parsed) && parsed.Address == email;
        Refusal.Unless(isAddress, ErrorCode.EmailFormInvalid);
        Refusal.Unless(PasswordHasher.IsDigest(digest), ErrorCode.PasswordInvalid);
        return (email, digest);
    }

    private void CheckFree(string email) => Refusal.Unless(accounts.FindByEmail(email) is null, ErrorCode.EmailTaken);

    private JsonObject NameAndSignIn(string id, string email, Form form)
    {
        var name = form.Text("name").Trim();
        Refusal.Unless(Nicknames.IsValid(name), ErrorCode.EmailFormInvalid);
        // The account row must exist by now: the reservation updates that row, and reports false
        // when no row was changed.
        Refusal.Unless(accounts.TryReserveName(id, name), ErrorCode.NameTaken);
        players.Edit(id, player => player.Record.Nickname = name);
        return SignedIn(id, email, accounts.StartSession(id));
    }

    private JsonObject SignedIn(string id, string? email, string session, int success = 1)
    {
        // Read after NameAndSignIn has edited the player, so the reply shows the new nickname.
        var player = players.Read(id);
        var user = new { name = player.Record.Nickname, email };
        return Reply.Success(new { session_id = session, user, player = PlayerViews.Account(player) }, success);
    }
}
