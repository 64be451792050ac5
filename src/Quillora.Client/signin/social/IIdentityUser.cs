namespace Quillora.Client.SignIn;

/// <summary>A user signed in to the <see cref="IIdentityService"/>.</summary>
public interface IIdentityUser
{
    /// <summary>The same at every sign-in.</summary>
    string UserId { get; }

    /// <summary>Answers with a token for the game server, or with null when the request was cancelled or failed.</summary>
    void RequestIdToken(bool forceRefresh, Action<string?> ended);
}
