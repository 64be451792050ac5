/*
 * Signs players in through guest credentials or a social token, and sets nicknames. The guest
 * methods do their password work at once and return a function that finishes the job when the
 * caller runs it. Sign-ins that succeed end in SignIn, which reads the player, starts a session
 * and builds the reply.
 */
using System.Text.Json.Nodes;

namespace Quillora.LocalServer;

/// <summary>Guest and social sign-in, and the nickname.</summary>
internal sealed class SignInEndpoints(AccountStore accounts, PlayerStore players, StandInSigner signer)
{
    private const int NicknameAccepted = 191;

    public Func<JsonObject> RegisterGuest(Form form)
    {
        var digest = form.Text("password");
        Refusal.Unless(PasswordHasher.IsDigest(digest), ErrorCode.BadRequest);
        var credential = accounts.Protect(digest, isGuest: true);
        // No account exists until this function runs, and a malformed digest has been refused
        // before it is handed out.
        return () =>
        {
            var id = accounts.CreateGuest(credential);
            players.Create(id);
            return SignIn(id, guestId: id);
        };
    }

    public Func<JsonObject> LoginGuest(Form form)
    {
        var digest = form.Text("password");
        var signIn = accounts.SignInGuest(form.Text("guestId"), digest);
        // A null from signIn becomes the refusal NoSuchAccount.
        return () => signIn() is { } guest ? SignIn(guest.Id, guest.Id) : throw new Refusal(ErrorCode.NoSuchAccount);
    }

    /// <summary>A registration also comes for a known user, from a device that has forgotten it.</summary>
    public JsonObject LoginSocial(Form form, bool mayRegister)
    {
        var token = form.RefusingWith(ErrorCode.SignInUnverified).Text("firebase_token");
        var socialId = signer.VerifySocialToken(token) ?? throw new Refusal(ErrorCode.SignInUnverified);
        if (accounts.FindBySocialId(socialId) is { } known)
        {
            return SignIn(known.Id, guestId: null);
        }

        Refusal.Unless(mayRegister, ErrorCode.NoSuchAccount);
        var id = accounts.CreateSocial(socialId);
        // The player must be created before SignIn, which reads it by the same id.
        players.Create(id);
        return SignIn(id, guestId: null);
    }

    public JsonObject SetNickname(Player player, Form form)
    {
        var nickname = form.Text("nickname").Trim();
        Refusal.Unless(Nicknames.IsValid(nickname), ErrorCode.NicknameInvalid);
        // The name is reserved before the record changes, so a refused name leaves the old
        // nickname in place.
        Refusal.Unless(accounts.TryReserveName(player.Id, nickname), ErrorCode.NicknameTaken);
        player.Record.Nickname = nickname;
        return Reply.Success(new { user = new { nickname }, player = PlayerViews.Account(player) }, NicknameAccepted);
    }

    private JsonObject SignIn(string id, string? guestId)
    {
        var player = players.Read(id);
        return Reply.Success(new
        {
            user = new { guestId, nickname = player.Record.Nickname },
            session = new { id = accounts.StartSession(id) },
            player = PlayerViews.Account(player),
        });
    }
}
