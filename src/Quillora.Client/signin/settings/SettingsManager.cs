/*
 * Shows the stored preferences and writes each change back to them. OnOpen starts InitializeScene,
 * which waits a frame, fills the widgets silently and only then attaches the language handler. The
 * toggle handlers write directly to Prefs, while a new language must first load through
 * StringManager before its name is stored and the texts are set again. SettingsLayout supplies the
 * widgets and binds the remaining handlers.
 */
namespace Quillora.Client.SignIn;

/// <summary>The settings scene. Every choice is stored at once.</summary>
public sealed class SettingsManager : SceneController
{
    public required Text username;
    public required Toggle musicToggle;
    public required Toggle soundToggle;
    public required Toggle notificationToggle;
    public required Toggle tutorialToggle;
    public required Dropdown languageDropdown;
    public required Button connectEmailButton;
    public required Button connectFacebookButton;
    public required Button connectGoogleButton;
    public required Node resetPasswordButton;

    /// <summary>Holds the e-mail form.</summary>
    public required Node connectPanel;
    public required Node passwordResetPanel;
    public required PlayerProfileImage profileImage;

    /// <summary>
    /// A dropdown value is an index into this list. The options, the change handler and
    /// SelectStoredLanguage all depend on its order staying the same.
    /// </summary>
    private static List<LanguageData> Languages => Hub.languageDataRepository.DataSet;

    /// <summary>
    /// The search includes hidden nodes, so panels that are closed during a language change get the
    /// new texts too.
    /// </summary>
    private IEnumerable<TextHelper> textList => Node.AllInChildren<TextHelper>(includeHidden: true);

    public static void OnToggleMusic(bool isOn)
    {
        Prefs.Music = isOn;
        if (isOn)
        {
            Audio.ResumeCurrentAudio(AudioManager.AudioTypeMusic);
        }
        else
        {
            Audio.StopCurrentAudio(AudioManager.AudioTypeMusic);
        }
    }

    /// <summary>
    /// Only the preference changes here, whereas the music toggle also stops or resumes what is
    /// playing.
    /// </summary>
    public static void OnToggleSound(bool isOn) => Prefs.Sound = isOn;

    public static void OnToggleNotification(bool isOn) => Prefs.Notification = isOn;

    public static void OnToggleTutorial(bool isOn) => Prefs.Tutorial = isOn;

    public static void OnClickResetPassword() =>
        Prompt.Choice(Localize("warning_001"), yesEvent: ModalPanel.Dismiss, noEvent: ModalPanel.Dismiss);

    public static void ExplainUnavailableLink() => Prompt.Notify(Localize("settings_link_unavailable"));

    public static void ExplainUnavailableSocialLink() => Prompt.Notify(Localize("settings_social_link_unavailable"));

    public static void GotoCity() => App.SwitchScene(SceneList.CITY);

    /// <summary>For anyone but a guest the form would start another account instead of linking this one.</summary>
    public void OnClickConnectEmail()
    {
        if (Prefs.SessionType == PlayerPrefData.SessionTypeGuest)
        {
            connectPanel.Show();
        }
        else
        {
            ExplainUnavailableLink();
        }
    }

    /// <summary>The language is stored only once it has loaded.</summary>
    public void OnLanguageValueChange(Dropdown dropDown)
    {
        // The choice is held in a local, so the callbacks work with this language even if the
        // dropdown has moved on by the time they run.
        var language = Languages[dropDown.Value];
        StringManager.Instance.LoadLanguage(language, Apply, () =>
        {
            // The dropdown already shows the language that failed to load, so it is put back to
            // the stored one, silently to avoid starting another load.
            SelectStoredLanguage();
            Errors.ReportFailure();
        });

        void Apply()
        {
            Prefs.Language = language.languageName;
            foreach (var text in textList)
            {
                text.SetText(text.stringId);
            }
        }
    }

    public IEnumerator<Wait> InitializeScene()
    {
        yield return Wait.Frame;

        // The button for the kind of account in use is disabled. A Facebook session disables only
        // the Facebook button, and a guest session leaves all three enabled.
        connectEmailButton.Interactable = Prefs.SessionType != PlayerPrefData.SessionTypeUserNameAndPassword;
        connectFacebookButton.Interactable = Prefs.SessionType != PlayerPrefData.SessionTypeFacebook;
        connectGoogleButton.Interactable = Prefs.SessionType != PlayerPrefData.SessionTypeGoogle;
        username.Value = Prefs.Nickname;
        musicToggle.SetSilently(Prefs.Music);
        soundToggle.SetSilently(Prefs.Sound);
        notificationToggle.SetSilently(Prefs.Notification);
        tutorialToggle.SetSilently(Prefs.Tutorial);
        languageDropdown.Options = [.. Languages.Select(language => language.languageNameText)];
        // The options must be in place before one is selected, and the handler is attached after
        // both so that filling the dropdown does not load a language.
        SelectStoredLanguage();
        languageDropdown.OnValueChanged.Add(_ => OnLanguageValueChange(languageDropdown));
        // Nothing waits for the portrait, so the progress screen goes down even if the picture is
        // still loading.
        profileImage.Load(null);
        App.HideProgressScreen();
    }

    protected override void OnOpen() => StartTask(InitializeScene());

    protected override void OnFinalize() => languageDropdown.OnValueChanged.RemoveAll();

    private void SelectStoredLanguage()
    {
        var stored = LanguageChoice.Resolve(Languages.FirstOrDefault()?.languageName);
        // FindIndex gives -1 when no entry matches, as with an empty list.
        languageDropdown.SetSilently(Languages.FindIndex(language => language == stored));
    }
}
