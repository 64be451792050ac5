/*
 * Creates a guest account under a random password made on the device, or signs in with the guest
 * id and password already stored there. Init must supply the base address first, because Register
 * and Login both post to it through Send and leave the reply to a waiting task. The outcome goes
 * to resultCallback, which each new attempt replaces, and on some paths only after the player has
 * answered a prompt. A login refused as NotVerified or UnknownAccount goes to the error handling
 * alone.
 */
using System.Security.Cryptography;

namespace Quillora.Client.SignIn;

/// <summary>One attempt to create a guest account, or to sign in to the one whose credential is on the device.</summary>
public sealed class GuestAuthenticator : Component
{
    public const int NotVerified = 101;
    public const int UnknownAccount = 102;

    /// <summary>Comes as "success" or as "error", and lets the player in either way.</summary>
    private const int SignedInWithNotice = 103;
    private const string PasswordCharacters = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const int PasswordLength = 10;

    private string loginURL = "";
    private Action<bool> resultCallback = _ => { };

    /// <summary>
    /// Draws 10 characters from an alphabet of 62 with the cryptographic generator, which gives
    /// 62^10, or about 8.4 × 10^17, possible passwords.
    /// </summary>
    public static string randomPassword() => RandomNumberGenerator.GetString(PasswordCharacters, PasswordLength);

    public void Init(string loginURL) => this.loginURL = loginURL;

    public void Register(Action<bool> callback)
    {
        resultCallback = callback;
        // The encrypted form is both sent and, once the server has issued a guest id, stored. The
        // plain password is not kept.
        var credential = PasswordRules.EncryptPassword(randomPassword());
        var form = RequestHelper.SetupVersionCheck([]);
        form.Add(GameController.KeyPassword, credential);
        StartTask(WaitForRegisterResponse(Send(GameController.ApiUriRegisterGuest, form), credential));
    }

    /// <summary>Reports failure only when no credential is stored: a failed sign-in erases the only copy of it.</summary>
    public void Login(Action<bool> callback)
    {
        resultCallback = callback;
        if (string.IsNullOrEmpty(Prefs.GuestId) || string.IsNullOrEmpty(Prefs.Password))
        {
            callback(false);
            return;
        }

        StartTask(WaitForLoginResponse(Send(GameController.ApiUriLoginGuest, RequestHelper.SetupLoginInfo([]))));
    }

    public void LoginWarningOK() => resultCallback(true);

    public void ErrorOK() => resultCallback(false);

    public IEnumerator<Wait> WaitForRegisterResponse(Transfer request, string credential)
    {
        yield return request;

        var reply = request.Reply();
        if (!reply.Succeeded())
        {
            Errors.ProcessError(reply.ErrorCode());
            resultCallback(false);
        }
        else if (reply.UserText(HttpResponseKeys.GuestId) is { Length: > 0 } guestId)
        {
            // Clearing must come before storing, or it would wipe the new credential. It also
            // waits for a guest id, so a failed registration leaves the preferences as they were.
            Prefs.ClearKeepingBundleList();
            Prefs.StoreGuestData(credential, guestId);
            Prefs.StoreSessionData(reply.SessionId());
            SignInReply.OnceCredentialsAreKept(() => resultCallback(true));
        }
        else
        {
            // A reply that succeeds but names no guest id stores nothing, and the caller hears of
            // the failure only when the prompt calls ErrorOK.
            Prompt.Choice(Localize("error_general_game_service"), ErrorOK);
        }
    }

    public IEnumerator<Wait> WaitForLoginResponse(Transfer request)
    {
        yield return request;

        var reply = request.Reply();
        var error = reply.ErrorCode();
        if (error is NotVerified or UnknownAccount)
        {
            // The callback is not called here. LoginManager registers ShowLoginButtons for both
            // codes, whereas a false result would make it clear the preferences too.
            Errors.ProcessError(error);
        }
        else if (error == SignedInWithNotice)
        {
            ShowNotice();
        }
        else if (reply.Has(HttpResponseKeys.Error) || reply.SuccessCode() < 1)
        {
            // A retry instead of a false result keeps the stored credential. An error entry leads
            // here even beside a success code, and so does a success code of 0 without one.
            Errors.OfferRetry(LoginAgain, error);
        }
        else
        {
            Accept(reply);
        }
    }

    private Transfer Send(string path, Form form)
    {
        // The path is sent as a form field as well as being appended to the base address, with no
        // separator added between the two.
        form.Add(GameController.KeyApi, path);
        return Game.Current.Http.Post(loginURL + path, form, RequestHelper.SetupHeader());
    }

    private void Accept(JsonNode? reply)
    {
        // All three are stored before the callback, since LoginManager then reads the nickname to
        // choose between the nickname window and the city.
        SignInReply.StoreNickname(reply);
        SignInReply.StorePlayer(reply);
        Prefs.StoreSessionData(reply.SessionId());
        if (reply.SuccessCode() == SignedInWithNotice)
        {
            ShowNotice();
        }
        else
        {
            resultCallback(true);
        }
    }

    // The prompt closes before its action, which may open another.
    private void ShowNotice()
    {
        App.HideFastProgScreen();
        Prompt.ChoiceWithAction(Localize("success_103"), LoginWarningOK);
    }

    private void LoginAgain()
    {
        App.ShowFastLoadScreen(GameController.StringResourceLoading);
        Login(resultCallback);
    }
}
