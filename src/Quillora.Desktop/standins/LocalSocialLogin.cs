/*
 * Holds the whole login state in one token, where a non-empty one means logged in, and replaces it
 * with each answer to the dialog.
 */
using Quillora.Client.Frame;
using Quillora.Client.SignIn;

namespace Quillora.Desktop;

/// <summary>Stands in for the social network: the player confirms or cancels in a dialog.</summary>
internal sealed class LocalSocialLogin : ISocialLogin
{
    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => AccessToken.Length > 0;

    public string AccessToken { get; private set; } = "";

    public void Initialize(Action completed)
    {
        IsInitialized = true;
        completed();
    }

    public void LogIn(IReadOnlyList<string> readPermissions, Action ended) =>
        StandInDialog.Ask("stand_in_social_title", Services.Localize("stand_in_social_message"), confirmed =>
        {
            // Cancelling also clears a token from an earlier login. The token is set before the
            // callback runs, so that the callback reads the new state.
            AccessToken = confirmed ? Guid.NewGuid().ToString("N") : "";
            ended();
        });
}
