/*
 * Builds the settings scene in code and connects it to a SettingsManager. Build splits a page into
 * an account section and an options section, fills them with link buttons and option rows, and
 * passes the widgets to the manager. BindActions then attaches the handlers of the toggles and
 * buttons. The language dropdown is left out there, because SettingsManager attaches its handler
 * itself after filling it.
 */
namespace Quillora.Client.SignIn;

/// <summary>Lays out the settings scene: the account at the left, the options at the right.</summary>
internal static class SettingsLayout
{
    private const float RowHeight = 120;

    public static void Build(Node scene)
    {
        var canvas = Kit.Canvas(scene, "Canvas").Node;
        Kit.Backdrop(canvas, "Backdrop", "place_title").Tinted(Color.Parse("#9a94c0"));
        TopBar.Build(canvas, "settings_title", showsCurrencies: false).OnBack(SettingsManager.GotoCity);
        // The sections inside take 640 and 1008 of the 1680 width, which leaves a gap of 32.
        var page = new Node("Page", canvas).Sized(1680, 840).At(0, -80);
        var account = Section(page, "Account", "settings_account").DockLeft(640);
        var options = Section(page, "Options", "settings_options").DockRight(1008);
        // The side margins leave 1008 - 96 = 912, the width of a row. Five rows of 120 with four
        // gaps of 24 need 696 of the 840 - 88 - 48 = 704 in height, so another row would not fit.
        var rows = Kit.Column(options, "Rows", 24).Fill(48, 88, 48, 48);
        // The hint and four buttons need 40 + 4 × 80 + 4 × 12 = 408 of the 840 - 380 - 48 = 412 in
        // height.
        var links = Kit.Column(account, "Links", 12, Anchor.Bottom).Fill(48, 380, 48, 48);
        Kit.Caption(links, "LinkHint", "settings_link_hint").Sized(544, 40);
        var form = EmailFormLayout.Build(canvas);
        form.OnClose(() => form.Root.Hide());

        // An initializer runs its assignments in written order, and several of them create
        // widgets. Moving a line therefore changes the order in which links or option rows join
        // their column.
        var manager = scene.Add(new SettingsManager
        {
            profileImage = ProfileImageLayout.Build(account, 192).Pin(Anchor.Top, 0, -88),
            username = Kit.Heading(account, "Username", size: 44).DockTop(64, 288, 48).Tinted(Theme.Gold),
            connectPanel = form.Root,
            passwordResetPanel = ChangePasswordLayout.Build(canvas).Node,
            connectEmailButton = AccountButton(links, "Email", "account_email", "icon_mail"),
            connectFacebookButton = AccountButton(links, "Facebook", "account_facebook", "icon_team"),
            connectGoogleButton = AccountButton(links, "Google", "account_google", "icon_globe"),
            resetPasswordButton = AccountButton(links, "ResetPassword", "settings_reset_password", "icon_lock").Node,
            languageDropdown = Kit.Dropdown(Row(rows, "Language", "settings_language", "icon_globe"), "Language")
                .Sized(400, Theme.FieldHeight).Pin(Anchor.Right, -24),
            musicToggle = Switch(rows, "Music", "settings_music", "icon_music"),
            soundToggle = Switch(rows, "Sound", "settings_sound", "icon_sound"),
            notificationToggle = Switch(rows, "Notifications", "settings_notifications", "icon_bell"),
            tutorialToggle = Switch(rows, "Tutorial", "settings_tutorial", "icon_speech"),
        });
        // Binding after the manager is added is early enough, since InitializeScene waits a frame
        // before it touches the widgets.
        BindActions(manager);
    }

    private static void BindActions(SettingsManager manager)
    {
        manager.musicToggle.OnValueChanged.Bind(SettingsManager.OnToggleMusic);
        manager.soundToggle.OnValueChanged.Bind(SettingsManager.OnToggleSound);
        manager.notificationToggle.OnValueChanged.Bind(SettingsManager.OnToggleNotification);
        manager.tutorialToggle.OnValueChanged.Bind(SettingsManager.OnToggleTutorial);
        manager.connectEmailButton.OnClick.Bind(manager.OnClickConnectEmail);
        // Facebook and Google cannot be linked from this scene, so both buttons only show an
        // explanation.
        manager.connectFacebookButton.OnClick.Bind(SettingsManager.ExplainUnavailableSocialLink);
        manager.connectGoogleButton.OnClick.Bind(SettingsManager.ExplainUnavailableSocialLink);
        // The manager holds this button as a node, so the Button component has to be fetched from
        // it.
        manager.resetPasswordButton.Require<Button>().OnClick.Bind(SettingsManager.OnClickResetPassword);
    }

    private static Node Section(Node parent, string name, string titleId)
    {
        var panel = Kit.Panel(parent, name).Node;
        // Ribbon hands back an element inside the ribbon, so it is the parent that must be pinned
        // for the whole ribbon to move.
        Kit.Ribbon(panel, "Title", titleId, 480).Node.Parent!.Pin(Anchor.Top, 0, 40);
        return panel;
    }

    private static Button AccountButton(Node parent, string name, string stringId, string icon) =>
        Kit.Button(parent, name, stringId).Sized(496, 80).WithIcon(icon);

    private static Toggle Switch(Node parent, string name, string stringId, string icon) =>
        Kit.Toggle(Row(parent, name, stringId, icon), name).Pin(Anchor.Right, -32);

    private static Node Row(Node parent, string name, string stringId, string icon)
    {
        var row = Kit.Card(parent, name + "Row").Sized(912, RowHeight).Node;
        Kit.Icon(row, "Icon", icon, 72).Pin(Anchor.Left, 24);
        // The icon ends at 24 + 72 = 96, so a left margin of 120 keeps the label 24 clear of it.
        var label = Kit.Heading(row, "Label", size: 36).Fill(120, 8, 168, 8).Aligned(Anchor.Left);
        // The string id stays with the label so that SettingsManager can set the text again when
        // the language changes.
        label.Node.Add(new TextHelper { stringId = stringId });
        return row;
    }
}
