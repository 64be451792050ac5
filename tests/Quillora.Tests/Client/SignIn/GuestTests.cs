/*
 * Drives the whole game client through a GameHarness, with a network and server of its own, and
 * takes a guest from the sign-in buttons to the city. Tests about a new guest begin at
 * SignInSteps.AtButtons. Those about a returning one begin at WithGuest and call Launch
 * themselves, because changed storage and replies must be in place before the login is sent.
 * Replies given to ReplaceOnce are used up in order and then the harness's server answers again,
 * so a refused step can be repeated and succeed.
 */
using Quillora.Client.Frame;
using Quillora.Harness;

namespace Quillora.Tests.Client.SignIn;

/// <summary>Registering, naming and resuming a guest.</summary>
public sealed class GuestTests
{
    [Fact]
    public void AGuestRegistersChoosesANameAndIsResumedAtTheNextStart()
    {
        using var game = SignInSteps.AtButtons();

        game.Tap("Guest");
        // The spaces must be gone once the name is the player's: it is "Wren" after the restart
        // below.
        game.ChooseNickname("  Wren ");
        game.ReachCity();

        var credential = game.ProtectedStorage.Get("m")!;
        Assert.Matches("^[0-9a-f]{32}$", credential);
        // The credential may lie in protected storage, but in no log line and no preference value.
        Assert.DoesNotContain(game.Log.Lines.Concat(game.Preferences.Values.Values), text => text.Contains(credential));
        // FieldNames joins the keys in the order in which the request holds them, so a missing,
        // added or moved field fails here, and Single fails on a second request.
        Assert.Equal("version password key_api", game.Network.SentTo("/register/guest").Single().FieldNames());
        Assert.Equal("guestId password version nickname", game.Network.SentTo("/nickname").Single().FieldNames());
        Assert.All(["/shop/data", "/academy/data", "/news"], path => Assert.NotEmpty(game.Network.SentTo(path)));

        game.Restart();
        game.ReachCity();

        // The list of requests spans the restart, so Single also shows that the first start
        // registered without a login.
        Assert.Equal("guestId password version key_api", game.Network.SentTo("/login/guest").Single().FieldNames());
        Assert.Equal("Wren", Services.Player.nickname);
        Assert.Single(game.Server.Players.Ids);
    }

    [Fact]
    public void TheGuestButtonIsDeadDuringAnAttemptAndLiveAfterAFailure()
    {
        using var game = SignInSteps.AtButtons();
        game.Network.ReplaceOnce("/register/guest", Reply.None);
        game.Tap("Guest");
        game.Acknowledge("error_general_game_service");

        // Keeps the registration unanswered until release is called, so that the second click
        // falls inside the attempt.
        var release = game.Network.Hold("/register/guest");
        game.Tap("Guest");
        // Calls the click handler directly, past the hit test that a tap goes through. A second
        // attempt started here would leave two players on the server.
        game.Find("Guest").Require<Button>().OnClick.Invoke();
        release();
        game.WaitUntil(() => game.CanTap("Nickname/Confirm"));

        Assert.Single(game.Server.Players.Ids);
        Assert.False(game.IsShown("Guest"));
    }

    /// <summary>
    /// The last column counts the requests of the refused try. " W " trims to one character and is
    /// refused on the device, hence 0. The rows with a null body and a 1 reach the harness's
    /// server, which refuses them itself.
    /// </summary>
    [Theory]
    [InlineData(" W ", null, "error_191", 0)]
    [InlineData("Wren", """{"success":0,"error":192}""", "error_192", 1)]
    [InlineData("Wren", """{"success":1}""", "error_general_game_service", 1)]
    [InlineData("Wren", "<html>", "error_general_game_service", 1)]
    [InlineData("\u0301\u0301\u0301", null, "error_191", 1)]
    [InlineData("ab\uFE0Fcd", null, "error_191", 1)]
    public void ARefusedNicknameIsAskedForAgain(string typed, string? body, string message, int requests)
    {
        using var game = SignInSteps.AtButtons();
        game.Tap("Guest");
        if (body is not null)
        {
            game.Network.ReplaceOnce("/nickname", Reply.Body(body));
        }

        game.ChooseNickname(typed);
        game.WaitUntil(() => game.Prompt is not null);
        // Keys pressed behind the prompt must neither fill the field nor confirm a name. The field
        // is empty afterwards, and a stray request would upset the count below.
        game.Game.Keyboard.Type("Behind the prompt");
        game.Game.Keyboard.Press(EditKey.Enter);
        game.Step();
        game.Acknowledge(message);
        Assert.Equal("", game.Find("Nickname/Name").Require<TextInput>().Value);

        game.ChooseNickname("Ash");
        game.ReachCity();
        // The accepted "Ash" adds one request, so the " W " row ends at 1 and the others at 2.
        Assert.Equal(requests + 1, game.Network.SentTo("/nickname").Count());
        Assert.Equal("Ash", game.Preferences.Get("n"));
    }

    [Fact]
    public void AnEmojiTypedAsAKeyboardTypesItIsAName()
    {
        using var game = SignInSteps.AtButtons();
        game.Tap("Guest");

        // A keyboard sends the heart and its emoji selector one after the other.
        game.Type("Nickname/Name", "Wren\u2764");
        game.Game.Keyboard.Type("\uFE0F");
        game.Step();
        game.Tap("Nickname/Confirm");
        game.ReachCity();

        // The selector is kept after the heart, while the same character between plain letters is
        // refused in the test above.
        Assert.Equal("Wren\u2764\uFE0F", game.Preferences.Get("n"));
    }

    [Fact]
    public void ANameThatFoundTheDiskFullStaysTypedForTheNextTry()
    {
        using var game = SignInSteps.AtButtons();
        game.Tap("Guest");
        game.Network.ReplaceOnce("/nickname", Reply.Error(ErrorManager.DiskFull));

        game.ChooseNickname(" Wren ");
        game.WaitUntil(() => game.Prompt is not null);
        game.Game.Keyboard.Type("Behind the prompt");
        game.Step();
        game.Acknowledge("error_1002");
        // Unlike a refused name, this one stays in the field with its spaces. Trimming happens on
        // the way out, as the two requests below show.
        Assert.Equal(" Wren ", game.Find("Nickname/Name").Require<TextInput>().Value);

        game.Tap("Nickname/Confirm");
        game.ReachCity();
        Assert.Equal(["Wren", "Wren"], game.Network.SentTo("/nickname").Select(request => request.Fields["nickname"]));
        Assert.Equal("Wren", game.Preferences.Get("n"));
    }

    /// <summary>
    /// A null body stands for no reply at all. The last row claims success but carries a user with
    /// nothing except a nickname, which counts as a failed login.
    /// </summary>
    [Theory]
    [InlineData(null, "error_general_game_service")]
    [InlineData("{}", "error_general_game_service")]
    [InlineData("""{"success":0,"error":201}""", "error_201")]
    [InlineData("""{"success":0,"error":1001}""", "error_1001")]
    [InlineData("""{"success":1,"user":{"nickname":"Wren"}}""", "error_general_game_service")]
    public void AFailedLoginKeepsTheCredentialAndOkTriesAgain(string? body, string message)
    {
        using var game = SignInSteps.WithGuest();
        game.Network.ReplaceOnce("/login/guest", body is null ? Reply.None : Reply.Body(body));
        game.Launch();

        game.Acknowledge(message);
        game.ReachCity();

        Assert.Equal("Wren", Services.Player.nickname);
    }

    [Fact]
    public void ANoticeLetsThePlayerInButNeverWithoutARecord()
    {
        using var game = SignInSteps.WithGuest();
        game.Preferences.Set("n", "Wren");
        // The first reply has code 103 and no player record, so its notice is followed by the
        // general error, whose OK tries again. The second is the server's full answer with only
        // the success code changed, so its notice leads on to the city.
        game.Network.ReplaceOnce("/login/guest", Reply.Error(103));
        game.Network.ReplaceOnce("/login/guest", Reply.Edited(reply => reply["success"] = 103));
        game.Launch();

        game.Acknowledge("success_103");
        game.Acknowledge("error_general_game_service");
        game.Acknowledge("success_103");

        game.ReachCity();
    }

    [Fact]
    public void AnUnknownAccountLeadsToTheButtons()
    {
        using var game = SignInSteps.WithGuest();
        // The server knows no such account. After error_102 the OK leads to the buttons, where the
        // failures tested above lead to another try.
        game.ProtectedStorage.Set("g", "nobody");
        game.Launch();

        game.Acknowledge("error_102");

        game.WaitUntil(() => game.CanTap("Guest"));
        Assert.False(game.IsShown("Google"));
    }

    [Fact]
    public void ANewsErrorDoesNotKeepThePlayerFromTheCity()
    {
        using var game = SignInSteps.WithGuest();
        game.Network.ReplaceOnce("/news", Reply.Error(201));
        game.Launch();

        // The city has to be reached while the error is still unanswered, so this wait must stay
        // ahead of Acknowledge.
        game.ReachCity();

        game.Acknowledge("error_201");
    }
}
