namespace Quillora.Client.SignIn;

/// <summary>The social network's login. Its actions run on the main thread.</summary>
public interface ISocialLogin
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>The token of the user who is logged in.</summary>
    string AccessToken { get; }

    void Initialize(Action completed);

    /// <summary>Asks the user to log in. The action runs when that has ended, successfully or not.</summary>
    void LogIn(IReadOnlyList<string> readPermissions, Action ended);
}
