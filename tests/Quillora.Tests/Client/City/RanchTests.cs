/*
 * Opens the ranch with different sets of monsters and checks how many are placed, where the way
 * onward leads, and that a species whose bundle is broken holds up neither the field nor the
 * dialogue.
 */
using Quillora.Client.City;
using Quillora.Client.Collection;
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.City;

/// <summary>The monsters on the field.</summary>
public sealed class RanchTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(7, 4)]
    public void PlacesUpToFourDifferentMonsters(int extraMonsters, int placed)
    {
        using var game = GameHarness.In(SceneList.RANCH, player =>
        {
            for (var i = 0; i < extraMonsters; i++)
            {
                player.AddMonster("monster_041", 1, 1);
            }
        });
        // Distinct makes a monster placed twice count once. Ten monsters in all still fill four
        // places.
        Assert.Equal(placed, game.All<PlayerFieldMonster>().Select(slot => slot.GetPlayerMonster()).Distinct().Count());

        game.Tap("Ranch/TeamSelection");
        game.WaitForScene(SceneList.TEAMSELECTION);
        Assert.Equal(SceneList.CITY, App.previousScene);
    }

    [Fact]
    public void ABrokenSpeciesStillUncoversTheFieldAndPlaysItsDialogue()
    {
        using var game = GameHarness.InCity();
        Tutorials.tutorialData!.city = 1;
        // The bundle is broken after the city has loaded and before the ranch asks for it, so at
        // most two of the three monsters can appear.
        game.BreakBundle(Hub.playerMonsterDataRepository.DataSet[0].monsterId);
        game.Open(SceneList.RANCH);
        Assert.InRange(game.All<PlayerFieldMonster>().Count, 0, 2);
        Assert.Equal("2", game.Get<DialoguePopupPanel>().CurrentDalogueData?.dialogueId);
    }
}
