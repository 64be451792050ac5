using Quillora.Client.Frame;
using Quillora.Harness;

namespace Quillora.Tests.Client.Tutorial;

public sealed class ScreenTutorialTests
{
    [Theory]
    [InlineData(SceneList.RANCH, "city", null)]
    [InlineData(SceneList.INVENTORY, "stable", null)]
    [InlineData(SceneList.ITEMINVENTORY, "inventory", null)]
    [InlineData(SceneList.SKILLTREE, "skilltree", null)]
    [InlineData(SceneList.ACADEMY, "academy", null)]
    [InlineData(SceneList.TEAMSELECTION, "teamselect", null)]
    [InlineData(SceneList.HATCHERY, "hatchery", "EggsTab")]
    public void AScreensTutorialShowsOnceEvenOnAnotherDevice(string scene, string field, string? tab)
    {
        var afterGuidedRun = field switch { "city" => 1, "hatchery" => 7, _ => 0 };
        using var game = GameHarness.InCity(player => player.Record.Tutorial[field] = afterGuidedRun);
        Assert.True(VisitShowsDialogue());
        game.SkipDialogues();

        game.Open(SceneList.CITY);
        Assert.False(VisitShowsDialogue());

        game.Preferences.Set("tutorial_json", "");
        game.RestartIn(SceneList.CITY);
        Assert.False(VisitShowsDialogue());

        bool VisitShowsDialogue()
        {
            game.Open(scene);
            if (tab is not null)
            {
                game.Tap(tab);
            }

            return game.TryWaitUntil(() => game.IsShown("Dialogue"), seconds: 2);
        }
    }
}
