using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.City;

public sealed class StartChainTests
{
    [Fact]
    public void LoadsInOrderAndAsksOnlyOnceForWhatItHolds()
    {
        using var game = GameHarness.InCity();
        string[] everyVisit = ["/map/data", "/city/login_bonus", "/academy/data"];
        Assert.Equal(
            ["/game_configs", "/tutorial/data", "/player/data/items", "/player/data/runes", "/player/data/monsters", .. everyVisit],
            Posted(game).SkipWhile(path => path != "/game_configs"));
        Assert.Equal("Wren", game.TextOf("PlayerCard/Nickname"));
        Assert.False(game.IsShown("City/News"));

        Tutorials.tutorialData!.SaveTutorialToPreferences();
        game.Network.Requests.Clear();
        game.Open(SceneList.CITY);
        Assert.Equal(everyVisit, Posted(game).Where(path => path != "/player/data/runes"));
    }

    private static IEnumerable<string> Posted(GameHarness game) =>
        game.Network.Requests.Select(request => request.Path).Where(path => !path.Contains("/Android/") && path != "/shop/data");
}
