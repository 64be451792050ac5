/*
 * Sends requests through a running game and checks both ends: the fields and headers that reach
 * the network, and the prompt, callbacks and log lines that follow. Replies come from the harness,
 * and a test that needs a bad one replaces it before it sends the request. The last test leaves
 * the network aside and compares how two kinds of prompt treat an action that opens another
 * prompt.
 */
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Frame;

/// <summary>What a request carries, and how its failures reach the player.</summary>
public sealed class RequestTests : FrameTest
{
    private const string Path = "/map/data";

    [Fact]
    public void AGuestsRequestCarriesItsFieldsInOrderAndTheSessionInAHeader()
    {
        Game.CreateGuest();
        JsonNode? reply = null;
        Scene.Post(Path, new() { ["map_id"] = "3" }, answer => reply = answer);
        Game.WaitUntilLoaded();

        var sent = Assert.Single(Game.Network.Requests);
        // The comparison is ordered: the guest's fields come first, then the caller's map_id, and
        // the tag closes the list.
        Assert.Equal(["guestId", "password", "version", "map_id", "tag"], sent.Fields.Keys);
        Assert.Equal("/shop/data", sent.Fields["tag"]);
        Assert.Equal(Prefs.SessionId, sent.Headers["X-Qlr-Token"]);
        Assert.Equal("android", sent.Headers["platform"]);
        Assert.True(reply.Has("playerMap"));
    }

    [Fact]
    public void FieldsWithoutAPathAreNotSent()
    {
        // This overload takes no path. The callback fails the test if it runs, and three steps
        // give a wrongly sent request time to show up.
        App.PostWithDelegate(new Dictionary<string, string> { ["map_id"] = "3" }, _ => Assert.Fail("No reply is due."));
        Game.Step(3);
        Assert.Empty(Game.Network.Requests);
    }

    /// <summary>
    /// No reply, an empty body and a body that is not JSON share the general message. So does the
    /// code 999, while 302 has a message of its own.
    /// </summary>
    [Theory]
    [InlineData(null, "error_general_game_service")]
    [InlineData("", "error_general_game_service")]
    [InlineData("<html>", "error_general_game_service")]
    [InlineData("""{"success":0,"error":999}""", "error_general_game_service")]
    [InlineData("""{"success":0,"error":302}""", "error_302")]
    public void AFailedReplyIsShownAndUncoversTheScreen(string? body, string messageId)
    {
        Game.CreateGuest();
        Game.Network.ReplaceOnce(Path, body is null ? Reply.None : Reply.Body(body));
        var failures = 0;
        App.ShowProgressScreen();
        Scene.Post(Path, null, _ => Assert.Fail("The request failed."), () => failures++);
        Game.WaitUntilLoaded();

        Game.AssertPrompt(messageId);
        Assert.Equal(1, failures);
        // Neither the session nor the password may reach the log, whichever way the request fails.
        Assert.DoesNotContain(Game.Log.Lines, line => line.Contains(Prefs.SessionId!) || line.Contains(Prefs.Password!));
    }

    [Fact]
    public void AnExpiredSessionSkipsTheCallbackAndLeadsToTheFirstScene()
    {
        Blank(SceneList.LOADING);
        // The code arrives as text here, not as a number, and must still be recognised.
        Game.Network.ReplaceOnce(Path, Reply.Body("""{"success":0,"error":"1001"}"""));
        App.ShowFastLoadScreen();
        App.PostWithDelegate(Path, null, _ => Assert.Fail("The session has expired."));
        Game.WaitUntilLoaded();

        Game.Acknowledge("error_1001");
        Game.WaitForScene(SceneList.LOADING);
    }

    [Fact]
    public void AFailedLoadCanBeTriedAgain()
    {
        Game.CreateGuest();
        Game.Network.ReplaceOnce(Path, Reply.None);
        var isLoaded = false;
        Load();
        Game.Tap("Prompt/OK");
        Game.WaitUntil(() => isLoaded);

        // Load passes itself as the failure action, so OK on the prompt sends the request again.
        // Only the first reply was replaced, so the second attempt succeeds.
        void Load() => Scene.Fetch(Path, null, _ => isLoaded = true, Load);
    }

    [Fact]
    public void OnlyThePromptThatClosesFirstLetsItsActionOpenAnother()
    {
        // The OK action opens "second", yet no prompt remains: this prompt closes after its action
        // and takes the new one along. Confirm closes first, so there "second" stays.
        Prompt.Choice("first", okEvent: () => Prompt.Notify("second"), cancelEvent: ModalPanel.Dismiss);
        Assert.Equal(["OK", "Cancel"], new[] { "OK", "Yes", "No", "Cancel" }.Where(name => Game.IsShown("Prompt/" + name)));
        Game.Tap("Prompt/OK");
        Assert.Null(Game.Prompt);

        Prompt.Confirm("first", () => Prompt.Notify("second"));
        Game.Tap("Prompt/Yes");
        Assert.Equal("second", Game.Prompt);
    }
}
