/*
 * Builds the login scene in code and connects it to its controller. Build puts the sign-in choice,
 * the nickname window and the e-mail form on one canvas, then hands their widgets to a new
 * LoginManager through its required members. The actions that move between the choice and the
 * e-mail form are bound last, because they are methods of that manager. The choice and the
 * "SigningIn" heading start hidden, and LoginManager shows them as the sign-in proceeds.
 */
namespace Quillora.Client.SignIn;

/// <summary>Lays out the login scene: the sign-in choice, the nickname window and the e-mail form.</summary>
internal static class LoginLayout
{
    /// <summary>
    /// Two of these and the gap of 24 take 352 + 24 + 352 = 728, the width of the guest button.
    /// LoginManager hides the Google button when the scene opens.
    /// </summary>
    private static readonly Vector2 ProviderButtonSize = new(352, 88);

    public static void Build(Node scene)
    {
        var canvas = TitleLayout.Build(scene);
        var selection = TitleLayout.Plate(canvas, "Selection", 808, 336).Hide();
        var guest = Kit.PrimaryButton(selection, "Guest", "login_guest").Sized(728, 120).Pin(Anchor.Top, 0, -Theme.Margin);
        guest.Label().FontSize = 48;
        Kit.Label(selection, "Or", "login_or").DockBottom(56, 124).Tinted(Theme.MutedText);
        var providers = Kit.Row(selection, "Providers", 24).DockBottom(ProviderButtonSize.Y, Theme.Margin);
        var facebook = Provider(providers, "Facebook", "account_facebook", "icon_team");
        var google = Provider(providers, "Google", "account_google", "icon_globe");
        var email = Provider(providers, "Email", "account_email", "icon_mail");
        var signingIn = Kit.Heading(canvas, "SigningIn", "login_entering").DockBottom(64, 152).Hide();

        var nickname = Kit.Popup(canvas, "Nickname", "nickname_title", Theme.SmallPopup);
        Kit.Picture(nickname.Body, "Emblem", "emblem").Sized(144).Pin(Anchor.TopLeft, 48, -8);
        Kit.Label(nickname.Body, "Hint", "nickname_hint").Sized(592, 144).Pin(Anchor.TopRight, -48, -8).Aligned(Anchor.Left);
        var input = Kit.Input(nickname.Body, "Name", "nickname_placeholder", maxLength: 20).DockTop(Theme.FieldHeight, 184, 48);
        Kit.Caption(nickname.Body, "Rule", "nickname_rule").DockTop(48, 280);
        var confirm = Kit.PrimaryButton(nickname.Body, "Confirm", "nickname_confirm").Sized(400, 96).Pin(Anchor.Bottom, 0, 16);
        // Submitting the field raises the button's click, so both ways run the one handler that
        // InitInputNickname attaches.
        input.OnSubmit.Bind(confirm.OnClick.Invoke);

        var form = EmailFormLayout.Build(canvas);
        form.Root.Require<Login>().SwitchToLogin();
        var manager = scene.Add(new LoginManager
        {
            titleText = canvas.Find("GameName")!.Require<Text>(),
            logginginText = signingIn,
            nicknameTitleText = nickname.Title,
            nicknamePlaceholderText = input.Placeholder,
            guestLoginButton = guest,
            googleLoginButton = google,
            facebookLoginButton = facebook,
            nicknameOKButton = confirm,
            nicknameInputField = input,
            nicknamePanel = nickname.Root,
            selectionPanel = selection,
            loginPanel = form.Root,
        });
        // The manager ignores this click while another sign-in is under way.
        email.OnClick.Bind(manager.EnableLoginPanel);
        form.OnClose(manager.EnableSelectionPanel);
    }

    private static Button Provider(Node parent, string name, string stringId, string icon) =>
        Kit.Button(parent, name, stringId).Sized(ProviderButtonSize).WithIcon(icon);
}
