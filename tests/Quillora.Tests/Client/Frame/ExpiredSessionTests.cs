/*
 * Loses the session on each listed screen in turn, starting from the city, and checks that the way
 * back leaves nothing behind. Each round opens a screen, has one request answered as expired,
 * follows the prompt through loading to the city, and opens the screen again.
 */
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Frame;

/// <summary>Losing the session on any screen.</summary>
public sealed class ExpiredSessionTests
{
    [Fact]
    public void EveryScreenCanBeLeftThroughAnExpiredSessionAndOpenedAgain()
    {
        using var game = GameHarness.InCity();
        string[] scenes =
        [
            SceneList.MAP, SceneList.TEAMSELECTION, SceneList.SHOP, SceneList.ACADEMY, SceneList.INVENTORY,
            SceneList.ITEMINVENTORY, SceneList.HATCHERY, SceneList.SKILLTREE, SceneList.SETTINGS, SceneList.RANCH,
        ];
        // Taken in the city before any other screen opens, as the set of root names that each
        // return must match.
        var lasting = Roots();

        foreach (var scene in scenes)
        {
            game.Open(scene);
            // The number of texts serves as a fingerprint: rows lost or doubled on reopening would
            // change it.
            var texts = game.Texts().Count;
            game.Network.ReplaceOnce(GameController.ApiUriMapData, Reply.Error(ErrorManager.SessionExpired));
            App.PostWithDelegate(GameController.ApiUriMapData, null, null);
            game.Tap("Prompt/OK");
            game.WaitUntil(() => game.Scene == SceneList.LOADING);
            game.WaitForScene(SceneList.CITY);
            Assert.Equal(lasting, Roots());

            game.Open(scene);
            Assert.Equal(texts, game.Texts().Count);
        }

        // A pooled row that outlives its scene has no parent.
        List<string> Roots() =>
            [.. game.Game.Roots.Select(root => root.Name).Where(name => !name.StartsWith("(singleton)")).Distinct().Order()];
    }
}
