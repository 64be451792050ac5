/*
 * Opens the collection scenes under special conditions and checks that the player can always go
 * on. On a first visit each scene, and each listed tab, must explain itself once; after a restart
 * none may do so again. When a bundle is broken or a load refused, AssertOpeningFails expects the
 * message and then a working way back to the city.
 */
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Collection;

/// <summary>How the stables, the storehouse and the skill tree open: on a first visit, and when something fails.</summary>
public sealed class OpeningTests
{
    /// <summary>
    /// The stables have two tabs with explanations of their own, so three answers are gathered
    /// there and one for each of the other scenes.
    /// </summary>
    [Theory]
    [InlineData(SceneList.INVENTORY, "stable", "Runes", "Fusion")]
    [InlineData(SceneList.ITEMINVENTORY, "inventory")]
    [InlineData(SceneList.SKILLTREE, "skilltree")]
    public void OnlyTheFirstVisitExplainsTheSceneAndItsTabs(string scene, string progress, params string[] tabs)
    {
        using var game = GameHarness.In(scene, player => player.Record.Tutorial[progress] = 0);
        Assert.DoesNotContain(false, Explanations());

        game.RestartIn(scene);
        Assert.DoesNotContain(true, Explanations());

        // The scene itself, passed as null, is asked first, because its dialogue comes up before a
        // tab is tapped.
        List<bool> Explanations() => [IsExplained(null), .. tabs.Select(IsExplained)];

        bool IsExplained(string? tab)
        {
            if (tab is not null)
            {
                game.Tap("Tabs/" + tab);
            }

            // Waits up to one second and gives false instead of failing. Skipping the dialogue
            // afterwards keeps it from being counted for the next tab.
            var isShown = game.TryWaitUntil(() => game.IsShown("Dialogue"), 1);
            game.SkipDialogues();
            return isShown;
        }
    }

    [Theory]
    [InlineData(SceneList.ITEMINVENTORY, "item_icons")]
    [InlineData(SceneList.SKILLTREE, "skilltree")]
    public void ABrokenBundleLeavesTheWayBackOpen(string scene, string bundle)
    {
        using var game = GameHarness.InCity();
        game.Wait(1);
        game.BreakBundle(bundle);
        AssertOpeningFails(game, scene, "error_general_game_service");
    }

    [Theory]
    [InlineData(SceneList.INVENTORY, "/player/data/runes")]
    [InlineData(SceneList.ITEMINVENTORY, "/player/data/items")]
    public void ARefusedLoadLeavesTheWayBackOpen(string scene, string endpoint)
    {
        using var game = GameHarness.InCity(player => player.Record.Items.Clear());
        // The refusal is set up after the city has loaded, so it meets the request of the scene
        // being opened.
        game.Network.ReplaceOnce(endpoint, Reply.Error(301));
        AssertOpeningFails(game, scene, "error_301");
    }

    private static void AssertOpeningFails(GameHarness game, string scene, string messageId)
    {
        game.Open(scene);
        game.Acknowledge(messageId);
        game.Tap("Back");
        game.WaitForScene(SceneList.CITY);
    }
}
