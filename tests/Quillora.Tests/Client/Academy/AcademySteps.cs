using Quillora.Client.Academy;
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Academy;

/// <summary>What the academy's tests do alike.</summary>
internal static class AcademySteps
{
    /// <summary>Opens the goal's tab and gives its row; null when it is not listed.</summary>
    public static AcademyMissionListItem? GoalRow(this GameHarness game, string goalId)
    {
        var goal = Hub.missionDataRepository.FindDataWithStringKey(goalId) ?? Hub.achievementDataRepository.FindDataWithStringKey(goalId)!;
        game.Tap("Tabs/" + new[] { "Story", "Missions", "Achievements" }[goal.type]);
        return game.All<AcademyMissionListItem>().Find(row => row.titleText.Value == goal.titleDescription);
    }

    /// <summary>Opens the assignments tab and gives an assignment's row; null when it is not listed.</summary>
    public static AcademyAssignmentListItem? AssignmentRow(this GameHarness game, string assignmentId)
    {
        game.Tap("Tabs/Assignments");
        var title = Hub.assignmentDataRepository.FindDataWithStringKey(assignmentId)!.titleText;
        return game.All<AcademyAssignmentListItem>().Find(row => row.titleText.Value == title);
    }

    /// <summary>Opens an assignment's panel and its strip.</summary>
    public static void Plan(this GameHarness game, string assignmentId)
    {
        game.Tap(game.AssignmentRow(assignmentId)!.gotoButton);
        game.Tap("AssignmentPanel/Slot1");
        game.WaitUntil(() => game.Offered().Count > 0 || game.IsShown("NoMonsters"));
    }

    public static List<int> Offered(this GameHarness game) =>
        [.. game.All<AssignmentMonsterListItem>().Select(row => int.Parse(row.playerMonsterData!.id))];

    public static void Pick(this GameHarness game, params int[] monsterIds)
    {
        foreach (var id in monsterIds)
        {
            game.Tap(game.All<AssignmentMonsterListItem>()[game.Offered().IndexOf(id)].icon.monsterIconButton);
        }
    }

    public static void AssertInStepWithServer(this GameHarness game)
    {
        game.AssertRecordsMatchServer();
        Assert.Equal($"{Player.Coins:#,0}", game.Get<ResourcePanel>().coinText.Value);
    }
}
