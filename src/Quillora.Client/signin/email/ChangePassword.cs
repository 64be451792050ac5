/*
 * Guides a password change from the typed fields to the stored session. ClickConfirm checks the
 * length of the new password, then the current password, then the repetition, and stops at the
 * first failure. PostPasswordChange sends the digests, and WaitForApproval stores the new session
 * or turns the server's error code into a message. The three input fields are the shared state:
 * the digests are computed from them at each read.
 */
namespace Quillora.Client.SignIn;

/// <summary>Checks a change of an e-mail account's password and asks the server for it. No button opens it.</summary>
public sealed class ChangePassword : Component
{
    /// <summary>
    /// The server's error codes for a refused change, which WaitForApproval matches to a message
    /// and a follow-up action.
    /// </summary>
    private const int CurrentPasswordWrong = 1;
    private const int NewPasswordTooShort = 2;

    public required TextInput currentPasswordInputField;
    public required TextInput newPasswordInputField;
    public required TextInput reenterPasswordInputField;
    public required Text currentPasswordWarningText;
    public required Text newPasswordWarningText;
    public required Node changePasswordPanel;

    /// <summary>How often the current password was wrong.</summary>
    public int retry { get; private set; }

    private string CurrentDigest => PasswordRules.EncryptPassword(currentPasswordInputField.Value);

    private string NewDigest => PasswordRules.EncryptPassword(newPasswordInputField.Value);

    private bool IsRepeated => reenterPasswordInputField.Value == newPasswordInputField.Value;

    public void TogglePanel()
    {
        changePasswordPanel.Show(!changePasswordPanel.IsShown);
        // The fields are emptied on opening as well as on closing, so no typed password stays
        // behind in a hidden window.
        currentPasswordInputField.Value = newPasswordInputField.Value = reenterPasswordInputField.Value = "";
    }

    public void CompareNewPasswords()
    {
        // While the repetition is still empty there is nothing to compare, so the warning keeps
        // its state.
        if (reenterPasswordInputField.Value.Length > 0)
        {
            newPasswordWarningText.Show(!IsRepeated);
        }
    }

    public void ClickConfirm()
    {
        if (newPasswordInputField.Value.Length < PasswordRules.MinimumLength)
        {
            Prompt.Choice(Localize("password_insufficient_characters"), newPasswordInputField.Focus);
            return;
        }

        // Prefs.Password holds a digest, not the text, so the typed password has to be hashed
        // before the two can be compared.
        if (CurrentDigest != Prefs.Password)
        {
            Prompt.Choice(Localize("password_current_pw_mismatch"), WrongCurrentPassword);
            return;
        }

        // The current password has matched here, so a warning from an earlier attempt has to go.
        currentPasswordWarningText.Hide();
        if (IsRepeated)
        {
            PostPasswordChange();
        }
        else
        {
            Prompt.Choice(Localize("password_new_pw_mismatch"), () => newPasswordWarningText.Show());
        }
    }

    /// <summary>
    /// Serves as the OK action for both the local mismatch and the server's refusal, so each of
    /// them counts as a retry.
    /// </summary>
    public void WrongCurrentPassword()
    {
        retry++;
        currentPasswordInputField.Focus();
        currentPasswordWarningText.Show();
        currentPasswordInputField.Value = "";
    }

    public void PostPasswordChange()
    {
        var form = new Form
        {
            { EmailProtocol.Email, Prefs.Email },
            { EmailProtocol.Password, CurrentDigest },
            { EmailProtocol.SessionId, Prefs.SessionId },
            { EmailProtocol.Tag, EmailProtocol.ChangePassword },
            { EmailProtocol.NewPassword, NewDigest },
        };
        StartTask(WaitForApproval(Game.Current.Http.Post(App.gameServerURL, form)));
    }

    public IEnumerator<Wait> WaitForApproval(Transfer request)
    {
        // The digest is taken before the wait, since closing the window meanwhile empties the
        // field and NewDigest would then hash something else.
        var newDigest = NewDigest;
        App.ShowFastLoadScreen();
        yield return request;

        var response = request.Reply();
        if (response.SuccessCode() >= 1)
        {
            // The nickname and the address stay. The new digest must replace the old one, because
            // ClickConfirm compares the next change with it.
            Prefs.StorePlayerSession(Prefs.Nickname, Prefs.Email, newDigest, response.Text(EmailProtocol.SessionId));
            Prompt.Notify(Localize("password_change_successful"));
            yield break;
        }

        (string MessageId, Action Ok) refusal = response.ErrorCode() switch
        {
            CurrentPasswordWrong => ("password_current_pw_mismatch_error_code", WrongCurrentPassword),
            NewPasswordTooShort => ("password_new_pw_insufficient_characters", newPasswordInputField.Focus),
            _ => ("password_change_later_error_code", TogglePanel),
        };
        Prompt.Choice(Localize(refusal.MessageId, response.ErrorCode()), refusal.Ok);
    }
}
