namespace Quillora.Client.SignIn;

/// <summary>Reads what the replies of all the ways to sign in have in common.</summary>
internal static class SignInReply
{
    /// <summary>What the server calls an account that has no nickname yet.</summary>
    public const string NoNickname = "#";

    /// <summary>The sign-in requests also succeed with values above 1.</summary>
    public static int SuccessCode(this JsonNode? reply) => reply.Int(HttpResponseKeys.Success);

    public static string? UserText(this JsonNode? reply, string name) => reply.Member(HttpResponseKeys.User).Text(name);

    public static string? SessionId(this JsonNode? reply) => reply.Member(HttpResponseKeys.Session).Text(HttpResponseKeys.SessionId);

    public static void StoreNickname(JsonNode? reply)
    {
        if (reply.UserText(HttpResponseKeys.Nickname) is { } nickname and not NoNickname)
        {
            Prefs.Nickname = nickname;
        }
    }

    /// <summary>A reply without a player record leaves the one that is there.</summary>
    public static void StorePlayer(JsonNode? reply)
    {
        if (reply.Member(HttpResponseKeys.Player) is JsonObject player)
        {
            GameManager.player = PlayerData.CreateFromJSON(player.Write());
        }
    }

    /// <summary>
    /// Goes on once the device holds the account's credential. Without it the account is lost at the next start, so until
    /// then the player can do nothing in it: a message says so, and its OK tries to store the credential again.
    /// </summary>
    public static void OnceCredentialsAreKept(Action next)
    {
        if (Prefs.KeepCredentials())
        {
            next();
            return;
        }

        App.HideLoadingOverlays();
        Prompt.ChoiceWithAction(Localize("login_credentials_not_stored"), () => OnceCredentialsAreKept(next));
    }
}
