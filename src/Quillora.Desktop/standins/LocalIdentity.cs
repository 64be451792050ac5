using Quillora.Client.SignIn;
using Quillora.LocalServer;

namespace Quillora.Desktop;

/// <summary>Stands in for the identity service and its one user, whose tokens the local server verifies.</summary>
internal sealed class LocalIdentity(ISocialLogin socialLogin, StandInSigner signer) : IIdentityService, IIdentityUser
{
    public string UserId => signer.SocialUserId;

    public void SignIn(string accessToken, Action<IIdentityUser?> ended) =>
        ended(socialLogin.IsLoggedIn && accessToken == socialLogin.AccessToken ? this : null);

    public void RequestIdToken(bool forceRefresh, Action<string?> ended) => ended(signer.IssueSocialToken(UserId));
}
