using Quillora.Client.Adventure;

namespace Quillora.Tour;

/// <summary>The main road: from the map through the teams and a battle to its results, and back.</summary>
internal sealed class AdventureChapter : Chapter
{
    public override void Play(GameHarness game)
    {
        Enter(game, SceneList.MAP);
        game.Screenshot("Map");
        game.Tap("thorem_city");
        game.Screenshot("Map-city", 1);
        game.Tap("CityWindow/Close");
        game.Tap("greenwood");
        game.Tap("Heroic");
        game.Screenshot("Map-heroic", 1);
        game.Tap("Normal");
        EnterThirdLevel(game);
        game.Screenshot("PreBattle-boss");
        game.Tap("Back");
        game.WaitForScene(SceneList.MAP);
        game.Tap("AreaPanel/Close");
        game.Tap("asmar_swamps");
        game.Screenshot("Map-area", 1);

        EnterThirdLevel(game);
        game.Screenshot("PreBattle");
        ManageTeams(game);
        Fight(game);
    }

    protected override void Arrange(Player player)
    {
        player.SetFrontier("greenwood", 1, 1);
        player.SetFrontier("asmar_swamps", 0, 2);
        player.GainExp(2200);
        string[] species = ["029", "025", "043", "091", "033", "052", "028", "041", "090", "051", "024"];
        foreach (var (index, number) in species.Index())
        {
            player.AddMonster("monster_" + number, level: 16 - index, resonance: 3 - (index / 4));
        }
    }

    private static void EnterThirdLevel(GameHarness game)
    {
        game.Tap(game.All<MapAreaLevelListItem>()[2].battleButtonHandler);
        game.WaitForScene(SceneList.PREBATTLE);
    }

    private static void ManageTeams(GameHarness game)
    {
        game.Tap("Teams");
        game.WaitForScene(SceneList.TEAMSELECTION);
        game.Screenshot("TeamSelection");
        game.Tap("NextTeam");
        game.Tap("Auto");
        game.Screenshot("TeamSelection-auto", 1.5);
        game.Tap("Save");
        game.Tap("Prompt/OK");

        // No control opens this popup.
        game.Get<TeamSelectionPanel>().Initialize();
        game.Screenshot("TeamSelection-list");
        game.Tap("TeamPopup/Close");

        game.Tap("Choose");
        game.WaitForScene(SceneList.PREBATTLE);
    }

    private static void Fight(GameHarness game)
    {
        game.Tap("Start");
        game.SkipDialogues();
        game.WaitForScene(SceneList.BATTLE);
        game.Tap("Auto");
        game.Tap("Speed");
        game.WaitForScene(SceneList.POSTBATTLE, 180);
        game.Screenshot("PostBattle", 4);
        game.Tap("Continue");
        game.Screenshot("PostBattle-log", 2);
        game.Tap("Continue");
        game.SkipDialogues();
        game.WaitForScene(SceneList.MAP);
        game.Screenshot("Map-unlocked", 1);
    }
}
