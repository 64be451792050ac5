/*
 * Builds the password window and connects its widgets to a ChangePassword component on the popup's
 * root. The component has to exist before the handlers are bound, as they call its methods.
 */
namespace Quillora.Client.SignIn;

/// <summary>Lays out the window that changes an e-mail account's password.</summary>
internal static class ChangePasswordLayout
{
    public static ChangePassword Build(Node parent)
    {
        var popup = Kit.Popup(parent, "ChangePassword", "password_change_title", new Vector2(960, 720));
        var column = Kit.Column(popup.Body, "Fields");
        // The initializers run from top to bottom, and each adds its widget to the column. Moving
        // a line therefore moves the widget: each warning now follows the fields that it speaks
        // of.
        var panel = popup.Root.Add(new ChangePassword
        {
            currentPasswordInputField = EmailFormLayout.Field(column, "Current", "password_current_placeholder", masked: true),
            currentPasswordWarningText = Warning(column, "CurrentWarning", "password_current_pw_mismatch"),
            newPasswordInputField = EmailFormLayout.Field(column, "New", "password_new_placeholder", masked: true),
            reenterPasswordInputField = EmailFormLayout.Field(column, "Repeat", "password_repeat_placeholder", masked: true),
            newPasswordWarningText = Warning(column, "NewWarning", "password_new_pw_mismatch"),
            changePasswordPanel = popup.Root,
        });
        panel.reenterPasswordInputField.OnValueChanged.Bind(_ => panel.CompareNewPasswords());
        Kit.PrimaryButton(column, "Confirm", "button_OK", panel.ClickConfirm);
        // Closing goes through TogglePanel, so that it also empties the fields.
        popup.OnClose(panel.TogglePanel);
        return panel;
    }

    /// <summary>
    /// Warnings start hidden; ChangePassword shows them when a check fails.
    /// </summary>
    private static Text Warning(Node parent, string name, string stringId) =>
        Kit.Caption(parent, name, stringId).Sized(768, 40).Tinted(Theme.Bad).Hide();
}
