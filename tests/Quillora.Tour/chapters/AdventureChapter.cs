/*
 * Takes an advanced player through the map, the team screen and one battle. Arrange opens two
 * areas and adds eleven monsters. Play looks at the heroic difficulty and a boss in the first area
 * without fighting, then goes to the second area, where ManageTeams builds a team for the battle
 * that follows.
 */
namespace Quillora.Tour;

/// <summary>A seasoned keeper on the road: the difficulties, a boss, the teams, and a battle's results.</summary>
internal sealed class AdventureChapter : Chapter
{
    public override void Play(GameHarness game)
    {
        game.Enter(SceneList.MAP);
        game.Picture();
        game.Tap("greenwood");
        game.Tap("Heroic");
        game.Picture("heroic", settleSeconds: 1);
        game.Tap("Normal");
        game.ChooseLevel(2);
        game.Picture("boss");
        // Going back to the map leaves the area's panel open, so it is closed before another area
        // is tapped.
        game.Follow("Back", SceneList.MAP);
        game.Tap("AreaPanel/Close");
        game.Tap("asmar_swamps");
        game.Picture("area", settleSeconds: 1);

        game.ChooseLevel(2);
        ManageTeams(game);
        game.Picture();
        game.Follow("Start", SceneList.BATTLE);
        game.WinBattle();
        game.WaitForScene(SceneList.POSTBATTLE);
        game.Picture(settleSeconds: 4);
        game.Tap("Continue");
        game.Picture("log", settleSeconds: 2);
    }

    protected override void Arrange(Player player)
    {
        player.SetFrontier("greenwood", 1, 1);
        player.SetFrontier("asmar_swamps", 0, 2);
        player.GainExp(2200);
        string[] species = ["029", "025", "043", "091", "033", "052", "028", "041", "090", "051", "024"];
        foreach (var (index, number) in species.Index())
        {
            // Integer division makes steps of four: indexes 0 to 3 get resonance 3, 4 to 7 get 2,
            // and 8 to 10 get 1. Levels fall from 22 to 12.
            player.AddMonster("monster_" + number, level: 22 - index, resonance: 3 - (index / 4));
        }
    }

    /// <summary>
    /// Begins and ends in the pre-battle scene, since Play taps Start right after it. The second
    /// team is filled by Auto and saved before it is chosen.
    /// </summary>
    private static void ManageTeams(GameHarness game)
    {
        game.Follow("Teams", SceneList.TEAMSELECTION);
        game.Tap("NextTeam");
        game.Picture("empty");
        game.Tap("Auto");
        game.Picture(settleSeconds: 1.5);
        game.Peek("Save", "saved", "Prompt/OK");
        game.Follow("Choose", SceneList.PREBATTLE);
    }
}
