/*
 * Takes the e-mail form through registering, signing in, turning a guest into an account and
 * changing a password. Register and SignIn fill the form with the same address, so an account made
 * by one is found by the other. Account requests go to the path "/", and the tests tell them apart
 * by their fields. What the device remembers lies in protected storage and the preferences, which
 * some tests seed or clear to choose the way in.
 */
using Quillora.Client.Frame;
using Quillora.Client.SignIn;
using Quillora.Harness;

namespace Quillora.Tests.Client.SignIn;

/// <summary>E-mail accounts and their passwords.</summary>
public sealed class EmailTests
{
    private const string Password = "password";
    /// <summary>
    /// The form in which the client stores Password under "m"; the password change test puts it
    /// there itself.
    /// </summary>
    private const string Digest = "5f4dcc3b5aa765d61d8327deb882cf99";

    /// <summary>
    /// With a stored session the sign-in sends it along; without one the e-mail and the digest must
    /// suffice.
    /// </summary>
    [Theory]
    [InlineData(true, "session_id email password tag")]
    [InlineData(false, "email password tag")]
    public void ARegisteredAccountSignsInByItselfAndKeepsItsDigest(bool hasSession, string fields)
    {
        using var game = SignInSteps.AtButtons();
        game.Tap("Email");
        game.Tap("LikeToRegister");
        // Too short a password is refused on the device, so no request may follow.
        Register(game, "short");
        game.Acknowledge("password_insufficient_characters");
        Assert.Empty(game.Network.SentTo("/"));

        Register(game, Password);
        game.ReachCity();
        if (!hasSession)
        {
            game.ProtectedStorage.Delete("s");
        }

        game.Restart();
        // Nothing is typed after the restart: the stored credentials have to carry the player to
        // the city.
        game.Tap("Email");
        game.ReachCity();

        // Exactly two requests are expected, the registration and then the sign-in; the refused
        // attempt left none.
        Assert.Equal(["name email password tag", fields], game.Network.SentTo("/").Select(request => request.FieldNames()));
        Assert.Equal(Digest, game.ProtectedStorage.Get("m"));
        Assert.Equal("Lark", Services.Player.nickname);
    }

    [Fact]
    public void AGuestBecomesAnEmailAccountAndFindsItAgainOnACleanDevice()
    {
        // The unusual sum marks this player, so finding it at the end proves that the same account
        // came back.
        using var game = GameHarness.In(SceneList.SETTINGS, player => player.Record.Coins = 4321);
        game.Tap("Links/Email");
        game.Step();
        Assert.False(game.IsShown("HaveAccount"));
        Register(game, Password);
        game.WaitForScene(SceneList.CITY);
        game.Open(SceneList.SETTINGS);
        Assert.False(game.CanTap("Links/Email"));

        // Both stores have to be emptied, or the client could sign in with what it remembers and
        // the form would go untested.
        game.ProtectedStorage.Clear();
        game.Preferences.Delete("st");
        game.Restart();
        game.Tap("Email");
        SignIn(game, "mistaken");
        game.Acknowledge("login_user_password_invalid");
        SignIn(game, Password);
        game.ReachCity();

        Assert.Equal(4321, Services.Player.coins);
    }

    [Fact]
    public void ANewAccountDoesNotInheritTheTutorialProgressOfTheLastOne()
    {
        using var game = SignInSteps.AtButtons();
        // Progress left by an earlier account. If the client kept it, it would have no need to ask
        // the server for the tutorial data.
        game.Preferences.Set("tutorial_json", """{"city":15,"hatchery":15}""");
        game.Tap("Email");
        game.Tap("LikeToRegister");

        Register(game, Password);

        // The wait is the assertion: it ends only when the request has been sent.
        game.WaitUntil(() => game.Network.SentTo("/tutorial/data").Any());
    }

    /// <summary>
    /// The tag decides how an error is worded. Without a tag the general text for the code is used,
    /// an unknown tag without a code gives no message, and a body that is not JSON counts as a
    /// failed connection.
    /// </summary>
    [Theory]
    [InlineData("Access Denied", "login_game_service_connect_failed")]
    [InlineData("""{"success":0,"tag":"register","error":2}""", "login_email_exist")]
    [InlineData("""{"success":0,"tag":"guest_to_email","error":4}""", "login_guest_not_exist")]
    [InlineData("""{"success":0,"tag":"login_session","error":1}""", "login_session_invalid")]
    [InlineData("""{"success":0,"tag":"login","error":9}""", "login_failed_general")]
    [InlineData("""{"success":0,"tag":"other"}""", null)]
    [InlineData("""{"success":0,"error":1002}""", "error_1002")]
    public void AFailureIsWordedByItsTagAndLeavesTheFormUsable(string body, string? message)
    {
        using var game = SignInSteps.AtButtons();
        game.Network.ReplaceOnce("/", Reply.Body(body));
        game.Tap("Email");

        SignIn(game, Password);
        if (message is not null)
        {
            game.Acknowledge(message);
        }

        // The form must accept another attempt after the failure, including the case that shows no
        // message.
        game.WaitUntil(() => game.CanTap("EmailForm/SignIn"));
        game.Tap("EmailForm/Close");
        Assert.True(game.CanTap("Guest"));
    }

    [Fact]
    public void APasswordChangeIsCheckedOnTheDeviceBeforeItIsSent()
    {
        using var game = GameHarness.In(SceneList.SETTINGS);
        game.ProtectedStorage.Set("m", Digest);
        game.Network.ReplaceOnce("/", Reply.Body("""{"success":1,"session_id":"next"}"""));
        game.Get<ChangePassword>().TogglePanel();

        // Each attempt shows which check comes first. Here the current password is wrong as well,
        // yet the length is reported; next comes the current password, and last the repetition.
        Change("wrong", "short", "short", "password_insufficient_characters");
        Change("wrong", "longer one", "longer one", "password_current_pw_mismatch");
        Change(Password, "longer one", "another", "password_new_pw_mismatch");
        // Checked before the valid change, since the three refused ones must not have sent
        // anything.
        Assert.Empty(game.Network.SentTo("/"));
        Change(Password, "longer one", "longer one", "password_change_successful");

        // The stored digest must be replaced by the one sent, or the next sign-in would use the
        // old password.
        Assert.Equal(game.Network.SentTo("/").Single().Fields["new_password"], game.ProtectedStorage.Get("m"));

        void Change(string current, string next, string repeated, string message)
        {
            game.Type("ChangePassword/Current", current);
            game.Type("ChangePassword/New", next);
            game.Type("ChangePassword/Repeat", repeated);
            game.Tap("ChangePassword/Confirm");
            game.Acknowledge(message);
        }
    }

    private static void Register(GameHarness game, string password)
    {
        game.Type("EmailForm/Name", "Lark");
        game.Type("EmailForm/Address", "lark@example.com");
        game.Type("EmailForm/Password", password);
        game.Tap("EmailForm/Register");
    }

    private static void SignIn(GameHarness game, string password)
    {
        game.Type("EmailForm/Address", "lark@example.com");
        game.Type("EmailForm/Password", password);
        game.Tap("EmailForm/SignIn");
    }
}
