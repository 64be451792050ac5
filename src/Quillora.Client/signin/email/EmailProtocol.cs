namespace Quillora.Client.SignIn;

/// <summary>The requests of e-mail accounts. They go to the server's base address, and a tag names the operation.</summary>
internal static class EmailProtocol
{
    public const string Login = GameController.ValueLogin;
    public const string Register = GameController.ValueRegister;
    public const string GuestToEmail = "guest_to_email";
    public const string LoginSession = "login_session";
    public const string ChangePassword = "change_password";

    public const string Tag = GameController.KeyTag;
    public const string Name = "name";
    public const string Email = GameController.ValueEmail;
    public const string Password = GameController.KeyPassword;
    public const string NewPassword = "new_password";
    public const string GuestEmail = "guest_email";
    public const string GuestPassword = "guest_password";
    public const string SessionId = GameController.KeySessionID;
}
