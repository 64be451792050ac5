/*
 * Plays the academy's assignments from choosing a party to reading a result. Arrange starts two
 * assignments and puts the end of the first in the past, so Play finds a finished one and a
 * running one without waiting. Plan sends out a further party through the panel before Play opens
 * those two.
 */
namespace Quillora.Tour;

/// <summary>An assignment, from its planning to its result.</summary>
internal sealed class AcademyChapter : Chapter
{
    public override void Play(GameHarness game)
    {
        game.Enter(SceneList.ACADEMY);
        game.Tap("Tabs/Assignments");
        game.Picture("assignments");

        Plan(game);
        // The positions carry meaning: index 1 is the assignment still running, while the plain
        // path further down reaches the finished one.
        game.Tap(game.FindAll("AssignmentsTab/Go")[1]);
        game.Picture("under-way");
        game.Tap("AssignmentPanel/Close");
        game.Tap("AssignmentsTab/Go");
        game.Picture("result", settleSeconds: 2);
        game.Tap("AssignmentResult/OK");
    }

    protected override void Arrange(Player player)
    {
        player.SetFrontier("greenwood", 0, 2);
        foreach (var (index, species) in player.Content.Species.Keys.Index())
        {
            // Levels cycle through 9 to 15 and resonance through 1 to 3; index 8 gives level 10
            // and resonance 3.
            player.AddMonster(species, level: 9 + (index % 7), resonance: 1 + (index % 3));
        }

        var board = player.RefreshAssignments();
        player.StartAssignment(board[0], player.AddMonster("monster_029", 14, 3).Id);
        // Ending it just before the player's present time makes its result ready at once.
        board[0].EndTime = player.Now - 1;
        player.StartAssignment(board[1], player.AddMonster("monster_025", 6).Id, player.AddMonster("monster_090", 3).Id);
    }

    private static void Plan(GameHarness game)
    {
        game.Tap(game.FindAll("AssignmentsTab/Go")[3]);
        game.Tap("AssignmentPanel/Choose");
        game.WaitFor("AssignmentMonsterListItem");
        game.FindAll("AssignmentMonsterListItem/Content").Take(3).ToList().ForEach(game.Tap);
        game.Picture("party");

        // The pointer stays down while the picture is taken, because the item's details show
        // during the press; the release then happens away from the reward.
        game.Game.Pointer.Press(Screen.WorldToScreen(game.Find("AssignmentPanel/Reward1").WorldRect.Center));
        game.Picture("item");
        game.Game.Pointer.Release(Screen.WorldToScreen(Vector2.Zero));
        game.Step(2);
        game.TapAndWait("AssignmentPanel/Start");
    }
}
