/*
 * Starts the client cold and pictures each stage up to the loading city. Play looks at the e-mail
 * and social sign-in but backs out of both, then registers as a guest: the first attempt gets no
 * reply, and the second gets a late one. Two held replies keep the waiting and loading states on
 * screen long enough to picture.
 */
namespace Quillora.Tour;

/// <summary>A first start: the download, the ways to sign in, a failed attempt and the nickname.</summary>
internal sealed class SignInChapter : Chapter
{
    public override GameHarness Begin(StageOptions options) => GameHarness.Cold(options);

    public override void Play(GameHarness game)
    {
        // This must come before the wait, since the loading screen is gone once the login scene is
        // reached.
        game.Screenshot("Loading");
        game.WaitForScene(SceneList.LOGIN);
        game.Screenshot("Login", settleSeconds: 2);

        game.Tap("Email");
        game.Screenshot("Login-email");
        game.Tap("LikeToRegister");
        game.Type("EmailForm/Address", "wren@example.com");
        game.Type("EmailForm/Password", "feathers");
        game.Screenshot("Login-register");
        // The form is closed without being sent, so no account comes of it and the guest path
        // below stays open.
        game.Tap("EmailForm/Close");

        game.Tap("Facebook");
        game.Screenshot("Login-social");
        game.Tap("StandIn/Cancel");

        // The replacement counts for one request, which is why the second tap on Guest can
        // succeed.
        game.Network.ReplaceOnce(GameController.ApiUriRegisterGuest, Reply.None);
        game.Tap("Guest");
        game.WaitUntil(() => game.Prompt is not null);
        game.Screenshot("Login-error");
        game.Tap("Prompt/OK");

        var answer = game.Network.Hold(GameController.ApiUriRegisterGuest);
        game.Tap("Guest");
        game.Screenshot("Login-waiting");
        answer();
        game.Type("Nickname/Name", "Wren");
        game.Screenshot("Login-nickname");
        answer = game.Network.Hold(GameController.ApiUriGameConfig);
        game.Tap("Nickname/Confirm");
        game.WaitUntil(() => game.Scene == SceneList.CITY);
        game.Screenshot("City-loading");
        answer();
    }
}
