using Quillora.Client.Frame;
using Quillora.Harness;

namespace Quillora.Tests.Client.SignIn;

/// <summary>The social sign-in.</summary>
public sealed class SocialTests
{
    [Fact]
    public void AUserRegistersOnceAndAfterwardsSignsInToTheSameAccount()
    {
        using var game = SignInSteps.AtButtons();
        game.Tap("Facebook");
        game.Tap("StandIn/Confirm");
        game.ChooseNickname("Robin");
        game.ReachCity();

        game.Restart();
        // The stored session opens the dialog by itself after a restart, without a tap on
        // Facebook.
        game.Tap("StandIn/Confirm");
        game.ReachCity();
        Assert.Single(game.Network.SentTo("/firebase/register"));
        Assert.Single(game.Network.SentTo("/firebase/login"));

        // Cancelling forgets the session on the device, but not the account.
        game.Restart();
        game.Tap("StandIn/Cancel");
        // Apart from the sound setting, only the bundle version list may outlive the cancelled
        // session.
        Assert.Equal(["abvers_list"], game.Preferences.Values.Keys.Except(["sound"]));
        game.Tap("Facebook");
        game.Tap("StandIn/Confirm");
        game.ReachCity();
        Assert.Equal("Robin", Services.Player.nickname);
        // No nickname was asked for this time, and the server still has one player, so the sign-in
        // found the old account.
        Assert.Single(game.Server.Players.Ids);
    }

    [Fact]
    public void ARefusalIsShownAndStoresNoSession()
    {
        using var game = SignInSteps.AtButtons();
        game.Network.ReplaceOnce("/firebase/register", Reply.Error(101));

        game.Tap("Facebook");
        game.Tap("StandIn/Confirm");
        game.Acknowledge("error_101");

        game.WaitUntil(() => game.CanTap("Facebook"));
        // A session stored despite the refusal would be picked up at the next start.
        Assert.Null(game.Preferences.Get("st"));
    }
}
