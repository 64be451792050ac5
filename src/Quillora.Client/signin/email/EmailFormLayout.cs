/*
 * Builds one window for both signing in and registering, and puts a Login component on its root.
 * The widgets of both modes are created together, and Login shows those of the mode in use. Field
 * is shared with the password window.
 */
namespace Quillora.Client.SignIn;

/// <summary>Lays out the window in which a player signs in to an e-mail account or creates one.</summary>
internal static class EmailFormLayout
{
    public static Popup Build(Node parent)
    {
        var popup = Kit.Popup(parent, "EmailForm", "login_title_sign_in", new Vector2(960, 760));
        var column = Kit.Column(popup.Body, "Fields", 24);
        Kit.Label(column, "Hint", "login_email_hint").Sized(800, 88).Tinted(Theme.MutedText);
        // The column is filled in the order of these initializers, so reordering them reorders the
        // form. The register title takes the same parent as the popup's own title, since the two
        // stand in for each other.
        var form = popup.Root.Add(new Login
        {
            titleLogin = popup.Title,
            titleRegister = Kit.Heading(popup.Title.Node.Parent!, "RegisterTitle", "login_title_register").Fill(88, 8, 88, 22),
            inputNickname = Field(column, "Name", "nickname_placeholder", maxLength: 20),
            inputEmail = Field(column, "Address", "login_email_placeholder"),
            inputPassword = Field(column, "Password", "login_password_placeholder", masked: true),
            buttonLogin = Kit.PrimaryButton(column, "SignIn", "login_sign_in").Sized(480, 96),
            buttonRegister = Kit.PrimaryButton(column, "Register", "login_register").Sized(480, 96),
            buttonHaveAccount = Link(column, "HaveAccount", "login_have_account"),
            buttonLikeToRegister = Link(column, "LikeToRegister", "login_like_to_register"),
            nextScene = SceneList.CITY,
        });
        form.buttonHaveAccount.Require<Button>().OnClick.Bind(form.SwitchToLogin);
        form.buttonLikeToRegister.Require<Button>().OnClick.Bind(form.SwitchToRegister);
        // One handler is enough for both modes, because Submit picks the button that is shown.
        form.inputPassword.OnSubmit.Bind(form.Submit);
        // Until this call the widgets of both modes are visible. It hides those for signing in, so
        // the window starts with registration.
        form.SwitchToRegister();
        return popup;
    }

    /// <summary>
    /// The limit is 64 characters unless the caller gives another, as the nickname does with 20.
    /// </summary>
    public static TextInput Field(Node parent, string name, string placeholderId, bool masked = false, int maxLength = 64) =>
        Kit.Input(parent, name, placeholderId, masked, maxLength).Sized(768, Theme.FieldHeight);

    private static Node Link(Node parent, string name, string stringId) =>
        Kit.Tappable(Kit.Label(parent, name, stringId).Sized(768, 56).Tinted(Theme.Mana)).Node;
}
