using Quillora.Client;
using Quillora.LocalServer;

namespace Quillora.Desktop;

/// <summary>The local stand-ins for the outside services. Nothing that they are given leaves the machine.</summary>
internal static class StandIns
{
    public static OutsideServices Create(string dataFolder)
    {
        var signer = StandInSigner.Open(dataFolder);
        var socialLogin = new LocalSocialLogin();
        return new OutsideServices
        {
            Analytics = new AnalyticsFile(Path.Combine(dataFolder, "analytics.jsonl")),
            Store = new LocalStore(dataFolder, signer),
            SocialLogin = socialLogin,
            Identity = new LocalIdentity(socialLogin, signer),
        };
    }
}
