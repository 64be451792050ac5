namespace Quillora.Tour;

/// <summary>The academy's four tabs, a goal's reward, and an assignment from its planning to its result.</summary>
internal sealed class AcademyChapter : Chapter
{
    public override void Play(GameHarness game)
    {
        Enter(game, SceneList.ACADEMY);
        game.Screenshot("Academy");
        game.Tap("StoryTab/Go");
        game.Screenshot("Academy-rewards");
        game.Tap("RewardsPopup/OK");
        game.Tap("Tabs/Missions");
        game.Screenshot("Academy-missions");
        game.Tap("Tabs/Achievements");
        game.Screenshot("Academy-achievements");
        game.Tap("Tabs/Assignments");
        game.Screenshot("Academy-assignments");

        Plan(game);
        game.Tap(game.FindAll("AssignmentsTab/Go")[1]);
        game.Screenshot("Academy-under-way");
        game.Tap("AssignmentPanel/Close");
        game.Tap("AssignmentsTab/Go");
        game.Screenshot("Academy-result", settleSeconds: 2);
        game.Tap("AssignmentResult/OK");

        Services.Hub.ShowMissionPanel(Services.Hub.missionDataRepository.FindDataWithStringKey("story_errands_01")!);
        game.Screenshot("Academy-mission-popup");
        game.Tap("MissionPopup/Close");
    }

    protected override void Arrange(Player player)
    {
        player.SetFrontier("greenwood", 0, 2);
        player.AdvanceGoals(GoalKind.EarnGold, Item.Gold, 1200);
        player.AdvanceGoals(GoalKind.DefeatMonsters, "monster_089", 4);
        foreach (var (index, species) in player.Content.Species.Keys.Index())
        {
            player.AddMonster(species, level: 9 + (index % 7), resonance: 1 + (index % 3));
        }

        var board = player.RefreshAssignments();
        player.StartAssignment(board[0], player.AddMonster("monster_029", 14, 3).Id);
        board[0].EndTime = player.Now - 1;
        player.StartAssignment(board[1], player.AddMonster("monster_025", 6).Id, player.AddMonster("monster_090", 3).Id);
    }

    private static void Plan(GameHarness game)
    {
        game.Tap(game.FindAll("AssignmentsTab/Go")[3]);
        game.Screenshot("Academy-briefing");
        game.Tap("AssignmentPanel/Choose");
        game.WaitUntil(() => game.IsShown("AssignmentMonsterListItem"));
        game.FindAll("AssignmentMonsterListItem/Content").Take(3).ToList().ForEach(game.Tap);
        game.Screenshot("Academy-party");

        game.Game.Pointer.Press(Screen.WorldToScreen(game.Find("AssignmentPanel/Reward1").WorldRect.Center));
        game.Screenshot("Academy-item");
        game.Game.Pointer.Release(Screen.WorldToScreen(Vector2.Zero));
        game.Step(2);
        game.Tap("AssignmentPanel/Start");
        game.WaitUntilLoaded();
    }
}
