using Quillora.Client.Shop;
using Quillora.Client.SignIn;

namespace Quillora.Client;

/// <summary>The services of other companies that the game calls on.</summary>
public sealed record OutsideServices
{
    public required IAnalytics Analytics { get; init; }

    public required IStore Store { get; init; }

    public required ISocialLogin SocialLogin { get; init; }

    public required IIdentityService Identity { get; init; }
}
