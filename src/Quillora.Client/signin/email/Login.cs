/*
 * Sends the e-mail account requests and takes over the account that the server returns. OnStart
 * picks the handlers by the kind of session and may sign in at once with stored credentials. The
 * button methods pass through SendTyped, and those that register first through SendRegistration,
 * to Send, which posts the form and starts WaitForRequest. That ends in Accept, which stores the
 * session and moves on, or in a message chosen by Refusal. Prefs holds the session before and
 * after.
 */
namespace Quillora.Client.SignIn;

/// <summary>The e-mail account form: signs in, registers, or turns the guest account into an e-mail account.</summary>
public sealed class Login : Component
{
    public required TextInput inputNickname;
    public required TextInput inputEmail;
    public required TextInput inputPassword;
    public required Button buttonLogin;
    public required Button buttonRegister;
    public required Node buttonHaveAccount;
    public required Node buttonLikeToRegister;
    public required Text titleRegister;
    public required Text titleLogin;

    /// <summary>Opened after a sign-in outside the login scene, which has its own steps.</summary>
    public required string nextScene;

    /// <summary>
    /// Set in OnStart. Send posts to it, so no request may start earlier.
    /// </summary>
    private string loginURL = "";

    /// <summary>Whether the form serves a guest in the settings, where it can only convert the account.</summary>
    public bool settings { get; private set; }

    private string TypedDigest => PasswordRules.EncryptPassword(inputPassword.Value);

    public void SwitchToRegister() => ShowMode(registers: true);

    public void SwitchToLogin() => ShowMode(registers: false);

    /// <summary>Presses the action button of the current mode.</summary>
    public void Submit()
    {
        // While a request runs, both buttons are not interactable, so submitting from the keyboard
        // cannot send a second one.
        if ((buttonLogin.Node.IsShown ? buttonLogin : buttonRegister) is { Interactable: true } button)
        {
            button.OnClick.Invoke();
        }
    }

    public void GameLogin() => SendTyped([], EmailProtocol.Login);

    public void GameSession() => SendTyped([], EmailProtocol.LoginSession);

    public void GameRegister() => SendRegistration([], EmailProtocol.Register);

    /// <summary>
    /// The guest's stored address and digest tell the server which account to convert. The new
    /// address and password travel beside them under the ordinary keys that Send adds.
    /// </summary>
    public void GameGuestRegister() => SendRegistration(
        new Form { { EmailProtocol.GuestEmail, Prefs.Email }, { EmailProtocol.GuestPassword, Prefs.Password } },
        EmailProtocol.GuestToEmail);

    /// <summary>Signs in with what the device has stored.</summary>
    public void GameLoginPref()
    {
        // A stored session id is preferred; if it is null or empty, the request becomes a plain
        // login. Prefs.Password is already a digest and must not be hashed again.
        if (Prefs.SessionId is { Length: > 0 } sessionId)
        {
            Send(new Form { { EmailProtocol.SessionId, sessionId } }, Prefs.Email, Prefs.Password, EmailProtocol.LoginSession);
        }
        else
        {
            Send([], Prefs.Email, Prefs.Password, EmailProtocol.Login);
        }
    }

    public IEnumerator<Wait> WaitForRequest(Transfer request, string? sentDigest)
    {
        buttonLogin.Interactable = buttonRegister.Interactable = false;
        App.ShowFastLoadScreen();
        yield return request;

        App.HideFastProgScreen();
        buttonLogin.Interactable = buttonRegister.Interactable = true;
        // No readable reply means a connection problem, which gets its own message instead of one
        // for a refusal.
        if (request.Reply() is not { } response)
        {
            Prompt.Choice(Localize("login_game_service_connect_failed"), OkGeneral);
        }
        else if (response.SuccessCode() > 0)
        {
            // Code 1 makes the digest just sent the stored one. With a higher code, such as 2, the
            // digest already in Prefs stays.
            Accept(response, response.SuccessCode() == 1 ? sentDigest : Prefs.Password);
        }
        else if (Refusal(response.Text(EmailProtocol.Tag), response.ErrorCode()) is var (messageId, ok))
        {
            Prompt.Choice(Localize(messageId), ok);
        }
    }

    public void OkGeneral() => inputPassword.Value = "";

    public void OkFocusEmail() => inputEmail.Focus();

    public void OkFocusUsername() => inputNickname.Focus();

    public void OkFocusPassword() => inputPassword.Focus();

    public void ConnectToGame()
    {
        // The login scene continues with its own steps; elsewhere the form itself opens nextScene.
        if (SceneController.Current is LoginManager loginScene)
        {
            loginScene.GoToNextScreen();
        }
        else
        {
            App.SwitchScene(nextScene);
        }
    }

    protected override void OnStart()
    {
        loginURL = App.gameServerURL;
        // Read once: the register button keeps the handler chosen here. A guest converts the
        // account even outside the settings, while settings further limits the form to that.
        var isGuest = Prefs.SessionType == PlayerPrefData.SessionTypeGuest;
        settings = isGuest && GameManager.ActiveScene == SceneList.SETTINGS;
        buttonRegister.OnClick.Add(isGuest ? GameGuestRegister : GameRegister);
        if (settings)
        {
            // The guest keeps its account: it gets an address and a password, not a new account.
            Relabel(titleRegister, "login_title_link");
            Relabel(buttonRegister.Label(), "login_link");

            buttonHaveAccount.Hide();
            buttonLikeToRegister.Hide();
            // Leaving here means that the login button gets no handler and no stored sign-in
            // starts, which a guest in the settings does not need.
            return;
        }

        buttonLogin.OnClick.Add(GameLogin);
        // A stored address alone just fills the field. With a stored digest as well, the form
        // signs in without a tap.
        if (Prefs.SessionType == PlayerPrefData.SessionTypeUserNameAndPassword && !string.IsNullOrEmpty(Prefs.Email))
        {
            inputEmail.Value = Prefs.Email;
            if (!string.IsNullOrEmpty(Prefs.Password))
            {
                GameLoginPref();
            }
        }
    }

    private static void Relabel(Text text, string stringId)
    {
        // The old label has to go first, or two labels with different string ids would serve the
        // same text.
        text.Node.Get<LocalizedLabel>()?.Remove();
        text.Node.Add(new LocalizedLabel(text, stringId));
    }

    /// <summary>
    /// The two groups of widgets get opposite values, so one mode is visible at a time. Submit
    /// relies on this when it looks for the button that is shown.
    /// </summary>
    private void ShowMode(bool registers)
    {
        titleRegister.Show(registers);
        inputNickname.Show(registers);
        buttonRegister.Show(registers);
        buttonHaveAccount.Show(registers);
        titleLogin.Show(!registers);
        buttonLogin.Show(!registers);
        buttonLikeToRegister.Show(!registers);
    }

    private void SendRegistration(Form loginData, string tag)
    {
        // An MD5 digest has 32 hex characters whatever was typed, so the length has to be checked
        // on the text: five characters are refused, six pass.
        if (inputPassword.Value.Length < PasswordRules.MinimumLength)
        {
            inputPassword.Focus();
            Prompt.Choice(Localize("password_insufficient_characters"), OkGeneral);
            return;
        }

        loginData.Add(EmailProtocol.Name, inputNickname.Value);
        SendTyped(loginData, tag);
    }

    private void SendTyped(Form loginData, string tag) => Send(loginData, inputEmail.Value, TypedDigest, tag);

    private void Send(Form loginData, string? email, string? digest, string tag)
    {
        loginData.Add(EmailProtocol.Email, email);
        loginData.Add(EmailProtocol.Password, digest);
        loginData.Add(EmailProtocol.Tag, tag);
        // The digest goes along with the request, so Accept stores what was sent even if the field
        // has changed during the wait.
        StartTask(WaitForRequest(Game.Current.Http.Post(loginURL, loginData), digest));
    }

    private void Accept(JsonNode response, string? digest)
    {
        var (name, email) = (response.UserText(EmailProtocol.Name), response.UserText(EmailProtocol.Email));
        // This must come before StorePlayerSession, which overwrites the address compared here. In
        // the settings a new address still belongs to the same account, so its progress stays.
        if (!settings && email != Prefs.Email)
        {
            // The stored progress is another account's. A new player who inherited it would never get the first monsters.
            Prefs.TutorialJson = null;
            Prefs.MailDelivered = null;
        }

        Prefs.StorePlayerSession(name, email, digest, response.Text(EmailProtocol.SessionId));
        Prefs.SessionType = PlayerPrefData.SessionTypeUserNameAndPassword;
        SignInReply.StorePlayer(response);
        // The session, its type and the player record are in place before this step, since
        // ConnectToGame may leave the scene as soon as the credentials are kept.
        SignInReply.OnceCredentialsAreKept(ConnectToGame);
    }

    /// <summary>
    /// The arms are tried in order, so a full disk wins over the tag's own codes. The tag comes
    /// from the reply: register with error 2 gives "login_email_exist" and puts the focus on the
    /// address. An unknown tag gives null, and no message appears.
    /// </summary>
    private (string MessageId, Action Ok)? Refusal(string? tag, int error) => (tag, error) switch
    {
        (_, ErrorManager.DiskFull) => ("error_1002", OkGeneral),
        (EmailProtocol.Register or EmailProtocol.GuestToEmail, _) => error switch
        {
            1 => ("password_insufficient_characters", OkFocusPassword),
            2 => ("login_email_exist", OkFocusEmail),
            3 => ("login_user_exist", OkFocusUsername),
            4 => ("login_guest_not_exist", OkFocusUsername),
            _ => ("login_account_create_failed", OkGeneral),
        },
        (EmailProtocol.LoginSession, 1) => ("login_session_invalid", OkFocusEmail),
        (EmailProtocol.LoginSession, _) => ("login_session_create_failed", OkGeneral),
        (EmailProtocol.Login, 1) => ("login_user_password_invalid", OkGeneral),
        (EmailProtocol.Login, _) => ("login_failed_general", OkGeneral),
        _ => null,
    };
}
