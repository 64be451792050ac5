namespace Quillora.Client.SignIn;

/// <summary>Turns a social login into a user whom the game server can verify. It answers on the main thread.</summary>
public interface IIdentityService
{
    /// <summary>Answers with the user, or with null when the sign-in was cancelled or failed.</summary>
    void SignIn(string accessToken, Action<IIdentityUser?> ended);
}
