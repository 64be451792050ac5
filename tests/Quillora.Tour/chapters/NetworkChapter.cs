/*
 * Registers a guest twice, once with no reply from the server and once with a late one, then
 * delays the game's configuration to catch the city while it loads.
 */
namespace Quillora.Tour;

/// <summary>Signing in over a connection that fails and then lags.</summary>
internal sealed class NetworkChapter : Chapter
{
    public override GameHarness Begin(StageOptions options)
    {
        var game = new GameHarness(options);
        game.SkipDownloads();
        game.Launch();
        return game;
    }

    public override void Play(GameHarness game)
    {
        game.WaitForScene(SceneList.LOGIN);
        game.Network.ReplaceOnce(GameController.ApiUriRegisterGuest, Reply.None);
        game.Peek("Guest", "error", "Prompt/OK");

        // Hold keeps the reply back until the returned delegate is called, so the picture of the
        // waiting state has to come before answer().
        var answer = game.Network.Hold(GameController.ApiUriRegisterGuest);
        game.Tap("Guest");
        game.Picture("waiting");
        answer();

        game.Type("Nickname/Name", "Wren");
        answer = game.Network.Hold(GameController.ApiUriGameConfig);
        game.Tap("Nickname/Confirm");
        // The scene is already the city while the configuration is still held, which is the moment
        // pictured.
        game.WaitUntil(() => game.Scene == SceneList.CITY);
        game.Picture("loading");
        answer();
    }
}
