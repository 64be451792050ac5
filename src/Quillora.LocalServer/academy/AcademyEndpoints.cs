/*
 * Answers the requests about goals and assignments by turning form fields into calls on the player
 * and the results into JSON for the client. The rules are kept by the extension methods in Goals
 * and Assignments, which throw a Refusal when one is broken. Assignment requests first resolve
 * their instance_id through FindRun, and the two View overloads shape the rows.
 */
using System.Text.Json.Nodes;

namespace Quillora.LocalServer;

/// <summary>The requests of goals and assignments. Claimed goals and settled assignments are never listed.</summary>
internal static class AcademyEndpoints
{
    /// <summary>
    /// Listing can change the record: OfferedGoals begins missing or outdated progress, and
    /// RefreshAssignments drops lapsed offers and adds new ones.
    /// </summary>
    public static JsonObject Data(Player player) => Reply.Success(new
    {
        playerMissions = player.OfferedGoals().Select(entry => View(player, entry.Goal, entry.Progress)),
        playerAssignments = player.RefreshAssignments().Select(run => View(player, run)),
    });

    public static JsonObject ClaimGoal(Player player, Form form)
    {
        player.ClaimGoal(form.Number("instance_id"));
        return Reply.Success();
    }

    public static JsonObject StartAssignment(Player player, Form form)
    {
        var run = FindRun(player, form);
        player.StartAssignment(run, form.Json<int[]>("monsters"));
        return Reply.Success(new { assignment = View(player, run) });
    }

    public static JsonObject CompleteAssignment(Player player, Form form) =>
        Reply.Success(new { rewardCount = player.CompleteAssignment(FindRun(player, form)) });

    /// <summary>
    /// Searches the player's own board, so the id of a run that was settled or has lapsed and been
    /// removed is refused.
    /// </summary>
    private static AssignmentRun FindRun(Player player, Form form)
    {
        var id = form.Number("instance_id");
        return player.Record.Assignments.Find(run => run.Id == id) ?? throw new Refusal(ErrorCode.NoSuchAssignment);
    }

    /// <summary>
    /// Counts are paired with requirements by position. The constant 0 for claimed holds because
    /// OfferedGoals leaves claimed goals out.
    /// </summary>
    private static object View(Player player, Goal goal, GoalProgress progress) => new
    {
        id = Reply.Text(progress.Id),
        missionId = goal.Id,
        claimed = 0,
        completed = player.IsComplete(goal, progress) ? 1 : 0,
        expiryDate = Reply.Text(progress.ExpiryTime),
        requirementCount = goal.Requirements.Zip(progress.Counts, (requirement, count) => new { count, requirement.Target }),
    };

    /// <summary>
    /// An empty Party is what marks a run as still on offer; a finished one keeps status 1 until
    /// CompleteAssignment removes it.
    /// </summary>
    private static object View(Player player, AssignmentRun run) => new
    {
        id = Reply.Text(run.Id),
        run.AssignmentId,
        player.Content.Assignments[run.AssignmentId].Cost,
        monster1 = Reply.Slot(run.Party, 0),
        monster2 = Reply.Slot(run.Party, 1),
        monster3 = Reply.Slot(run.Party, 2),

        // The client hides an expired row even when it has started, and its party could then never come home.
        expiryDate = Reply.Text(run.Party is [] ? run.ExpiryTime : player.FarFuture),
        completedDate = Reply.Text(run.EndTime),
        status = run.Party is [] ? 0 : 1,
    };
}
