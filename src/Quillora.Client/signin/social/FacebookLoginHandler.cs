/*
 * Runs a social sign-in as a chain of callbacks that ends in loginCallback. Login initializes the
 * social network's service if needed, its access token signs the user in to the identity service,
 * and the id token from there goes to the game server. The server's reply supplies the session,
 * nickname and player to store. The field firebaseUser carries the user from the identity step to
 * the server steps, and a subclass can change where the session id is read through SessionIdOf.
 */
namespace Quillora.Client.SignIn;

/// <summary>Signs in with a social account: from the network's login, through the identity service, to a game session.</summary>
public class FacebookLoginHandler
{
    private static readonly string[] ReadPermissions = ["public_profile", "email", "user_friends"];

    private Action<bool> loginCallback = _ => { };
    private IIdentityUser? firebaseUser;

    private static ISocialLogin Social => App.Outside.SocialLogin;

    public void Login(Action<bool> loginCallback)
    {
        this.loginCallback = loginCallback;
        if (Social.IsInitialized)
        {
            LoginToFacebook();
        }
        else
        {
            Social.Initialize(LoginToFacebook);
        }
    }

    public void LoginToFacebook() => Social.LogIn(ReadPermissions, AuthCallback);

    public void AuthCallback()
    {
        if (Social.IsLoggedIn)
        {
            LoginToFirebase(Social.AccessToken);
        }
        else
        {
            loginCallback(false);
        }
    }

    public void LoginToFirebase(string accessToken) => App.Outside.Identity.SignIn(accessToken, OrFail<IIdentityUser>(user =>
    {
        // The user must be kept before the token is requested, because VerifyTokenWithServer
        // compares its id with the stored one.
        firebaseUser = user;
        user.RequestIdToken(forceRefresh: true, OrFail<string>(VerifyTokenWithServer));
    }));

    /// <summary>Signs in the user who was last on this device. Anyone else registers, and starts with clean preferences.</summary>
    public void VerifyTokenWithServer(string idToken)
    {
        // The comparison is made once, before the preferences are cleared, because its result also
        // picks the address below. With "a" stored and "b" signing in, the preferences are cleared
        // and "b" is registered.
        var isKnown = Prefs.FirebaseId == firebaseUser?.UserId;
        if (!isKnown)
        {
            Prefs.ClearKeepingBundleList();
            AnalyticsManager.LogRegistration(AnalyticsManager.REGISTRATION_FACEBOOK);
        }

        App.PostWithDelegate(
            isKnown ? GameController.ApiUriLoginFirebase : GameController.ApiUriRegisterFirebase,
            new() { [HttpRequestKeys.FirebaseToken] = idToken },
            VerifyTokenWithServerCallback);
    }

    public void VerifyTokenWithServerCallback(JsonNode? response)
    {
        var isAccepted = response.SuccessCode() >= 1;
        if (isAccepted)
        {
            Prefs.FirebaseId = firebaseUser?.UserId ?? "";
            Prefs.StoreSessionData(SessionIdOf(response));
            // LoginManager reads this kind when the scene next opens and then starts the Facebook
            // sign-in without showing the buttons first.
            Prefs.SessionType = PlayerPrefData.SessionTypeFacebook;
            SignInReply.StoreNickname(response);
            SignInReply.StorePlayer(response);
        }
        else
        {
            Errors.ProcessError(response.ErrorCode());
        }

        // This comes last because LoginManager reads the stored nickname as soon as it is told of
        // success. After a refusal it runs as well, following the error handling.
        loginCallback(isAccepted);
    }

    protected virtual string? SessionIdOf(JsonNode? response) => response.SessionId();

    /// <summary>
    /// Wraps a step so that a null outcome ends the chain with false and the step itself receives
    /// only a real value. The callback is read when the outcome arrives, not when the wrapper is
    /// made.
    /// </summary>
    private Action<T?> OrFail<T>(Action<T> next) where T : class => outcome =>
    {
        if (outcome is null)
        {
            loginCallback(false);
        }
        else
        {
            next(outcome);
        }
    };
}
