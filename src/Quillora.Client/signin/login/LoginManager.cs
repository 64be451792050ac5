using Quillora.Client.Academy;

namespace Quillora.Client.SignIn;

/// <summary>The login scene: restores a session or offers a new one, asks for a nickname, and opens the city.</summary>
public sealed class LoginManager : SceneController, ISceneManager
{
    public required Text titleText;

    /// <summary>Shown between the sign-in and the city.</summary>
    public required Text logginginText;
    public required Text nicknameTitleText;
    public required Text nicknamePlaceholderText;
    public required Button guestLoginButton;
    public required Button googleLoginButton;
    public required Button facebookLoginButton;
    public required Button nicknameOKButton;
    public required TextInput nicknameInputField;
    public required Node nicknamePanel;
    public required Node selectionPanel;

    /// <summary>Holds the e-mail form.</summary>
    public required Node loginPanel;

    private readonly FacebookLoginHandler facebookHandler = new();
    private GuestAuthenticator? guestLogin;
    private NicknameCreator? nicknameCreator;

    /// <summary>True from the start of an attempt until it fails. A second one would overwrite the account of the first.</summary>
    private bool isSigningIn;

    public event Action? LoadNewsDataEvent;

    public event Action? PostLoadNewsDataProcessEvent;

    /// <summary>Prepared like the news, but the sign-in does not load the mail.</summary>
    public Action? LoadMailDataEvent { get; private set; }

    public void Initialize()
    {
        RegisterErrors();
        guestLoginButton.Hide();
        googleLoginButton.Hide();
        facebookLoginButton.Hide();
        RestoreSession();
        App.HideProgressScreen();
    }

    public void RegisterErrors()
    {
        RegisterErrorCode(GuestAuthenticator.UnknownAccount, ShowLoginButtons);
        RegisterErrorCode(GuestAuthenticator.NotVerified, ShowLoginButtons);
    }

    public void UnregisterErrors() => UnregisterErrorCodes();

    public void ShowLoginButtons()
    {
        isSigningIn = false;
        selectionPanel.Show();
        Offer(guestLoginButton, RegisterGuest);
        Offer(facebookLoginButton, () => facebookHandler.Login(LoginCallback));
        App.HideFastProgScreen();
    }

    public void DisableSelectionPanel() => selectionPanel.Hide();

    public void EnableLoginPanel()
    {
        if (!isSigningIn)
        {
            selectionPanel.Hide();
            loginPanel.Show();
        }
    }

    public void EnableSelectionPanel()
    {
        selectionPanel.Show();
        loginPanel.Hide();
    }

    public void LoginAsGuest() => NewGuestAttempt().Login(LoginCallback);

    public void RegisterGuest() => NewGuestAttempt().Register(GuestRegisterCallback);

    public void LoginCallback(bool authenticated)
    {
        if (!authenticated)
        {
            Prefs.ClearKeepingBundleList();
            ShowLoginButtons();
        }
        else if (Prefs.Nickname is null or "" or SignInReply.NoNickname)
        {
            InitInputNickname();
        }
        else
        {
            GoToNextScreen();
        }

        App.HideFastProgScreen();
    }

    public void GuestRegisterCallback(bool authenticated)
    {
        isSigningIn = authenticated;
        if (authenticated)
        {
            AnalyticsManager.LogRegistration(AnalyticsManager.REGISTRATION_GUEST);
            InitInputNickname();
        }

        App.HideFastProgScreen();
    }

    public void GooglePlayRegisterCallback(bool authenticated)
    {
        if (authenticated)
        {
            Log.Info("Signed in with Google");
        }
        else
        {
            RegisterGuest();
        }
    }

    public void InitInputNickname()
    {
        DisableSelectionPanel();
        nicknameOKButton.Interactable = true;
        nicknameOKButton.Listen(() => SubmitNickname(nicknameInputField.Value, App.gameServerURL, InputNicknameCallback));
        nicknamePanel.Show();
        nicknameInputField.Focus();
    }

    public void SubmitNickname(string nickname, string url, Action<bool> callback)
    {
        App.ShowFastLoadScreen(GameController.StringResourceLoading);
        nicknameOKButton.Interactable = false;
        nicknamePanel.Hide();
        nicknameCreator ??= Node.Add(new NicknameCreator());
        nicknameCreator.Submit(nickname, url, callback);
    }

    public void InputNicknameCallback(bool approved)
    {
        if (approved)
        {
            GoToNextScreen();
        }
        else
        {
            // A refused name is typed anew; one that found the disk full is kept for the try after room is freed.
            if (nicknameCreator is not { FoundDiskFull: true })
            {
                nicknameInputField.Value = "";
            }

            InitInputNickname();
        }

        App.HideFastProgScreen();
    }

    /// <summary>Starts the loads that follow the sign-in. The city waits for the news alone.</summary>
    public void GoToNextScreen()
    {
        DisableSelectionPanel();
        loginPanel.Hide();
        if (GameManager.player is null)
        {
            Errors.OfferRetry(RestoreSession);
            return;
        }

        logginginText.Show();
        LoadNewsDataEvent = LoadNewsData;
        LoadMailDataEvent = LoadMailData;
        PostLoadNewsDataProcessEvent = PostLoadNewsDataProcess;
        App.InitPurchaseManager();
        AcademyManager.AcademyDataWithDelegate(null);
        LoadNewsDataEvent.Invoke();
    }

    public void LoadNewsData() => Hub.playerNewsDataRepository.LoadData(isForceReload: true, PostLoadNewsDataProcessEvent);

    public void LoadMailData() => Hub.playerMailDataRepository.LoadData(isForceReload: true, PostLoadNewsDataProcessEvent);

    public void PostLoadNewsDataProcess()
    {
        // An expired session may have led back to the boot scene while the news was loading.
        if (!IsFinalized)
        {
            App.SwitchScene(SceneList.CITY);
        }
    }

    protected override void OnOpen() => Initialize();

    /// <summary>
    /// Signs in to the guest or Facebook account that the device holds: the guest button would make a new one in its place.
    /// Any other kind gets the buttons. A stored e-mail account signs in from its form once the player opens it, and stays
    /// on the server when a new guest is made here.
    /// </summary>
    private void RestoreSession()
    {
        isSigningIn = true;
        App.ShowFastLoadScreen(GameController.StringResourceLoading);
        if (Prefs.TakeCredentialDamage())
        {
            App.HideFastProgScreen();
            Prompt.ChoiceWithAction(Localize("login_credentials_damaged"), RestoreSession);
            return;
        }

        switch (Prefs.SessionType)
        {
            case PlayerPrefData.SessionTypeFacebook:
                facebookHandler.Login(LoginCallback);
                break;
            case PlayerPrefData.SessionTypeGuest:
                LoginAsGuest();
                break;
            default:
                ShowLoginButtons();
                break;
        }
    }

    private void Offer(Button button, Action signIn)
    {
        button.Show().Listen(() =>
        {
            if (!isSigningIn)
            {
                isSigningIn = true;
                App.ShowFastLoadScreen(GameController.StringResourceLoading);
                signIn();
            }
        });
    }

    private GuestAuthenticator NewGuestAttempt()
    {
        guestLogin?.Remove();
        guestLogin = Node.Add(new GuestAuthenticator());
        guestLogin.Init(App.gameServerURL);
        return guestLogin;
    }
}
