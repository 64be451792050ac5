using Quillora.Client.Frame;
using Quillora.Harness;
using Quillora.LocalServer;

namespace Quillora.Tests.Client.City;

/// <summary>Ways into the city that stop before it has finished loading.</summary>
internal static class CitySteps
{
    /// <summary>Launches the game for a guest who has finished every tutorial and whose login bonus is due.</summary>
    public static GameHarness Launch(Action<Player>? arrange = null, Action<GameHarness>? prepare = null, bool hasNews = false)
    {
        var game = new GameHarness();
        game.SkipDownloads();
        game.CreateGuest(player =>
        {
            player.CompleteAllTutorials();
            arrange?.Invoke(player);
        });
        if (!hasNews)
        {
            game.SkipNews();
        }

        prepare?.Invoke(game);
        game.Launch();
        game.WaitUntil(() => game.Scene == SceneList.CITY);
        return game;
    }

    public static void NoLoginBonus(Player player) => player.Record.NextLoginBonusTime = long.MaxValue;
}
