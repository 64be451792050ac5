/*
 * Keeps the assignment board in the player's record. A run begins as an offer with an empty Party,
 * is under way once StartAssignment has set Party, Chance and EndTime, and leaves the board
 * through CompleteAssignment. RefreshAssignments removes lapsed offers and fills the gaps from the
 * content. The chance is fixed at the start, and the draw against it happens at completion.
 */
namespace Quillora.LocalServer;

/// <summary>The assignment board: every assignment is on offer, and again once it has expired or was settled.</summary>
public static class Assignments
{
    private const int MaxPartySize = 3;

    public static IReadOnlyList<AssignmentRun> RefreshAssignments(this Player player)
    {
        var board = player.Record.Assignments;
        // A run under way stays past its ExpiryTime, as its party must still come home. An offer
        // that expires exactly now is removed, matching the strict check in StartAssignment.
        board.RemoveAll(run => run.Party is [] && run.ExpiryTime <= player.Now);
        // Adding inside the loop is allowed: the loop walks the content, and each scan of the
        // board ends before the Add.
        foreach (var assignment in player.Content.Assignments.Values.Where(offer => board.All(run => run.AssignmentId != offer.Id)))
        {
            var expiryTime = player.Now + assignment.ExpiryDuration;
            board.Add(new AssignmentRun { Id = player.NextId(), AssignmentId = assignment.Id, ExpiryTime = expiryTime });
        }

        return board;
    }

    public static void StartAssignment(this Player player, AssignmentRun run, params int[] party)
    {
        Refusal.Unless(run.Party is [], ErrorCode.AssignmentStarted);
        Refusal.Unless(run.ExpiryTime > player.Now, ErrorCode.AssignmentExpired);
        var assignment = player.Content.Assignments[run.AssignmentId];
        // FindParty runs at once, so a bad party is refused before the cost is paid; the Select
        // waits until members is enumerated.
        var members = FindParty(player, party)
            .Select(monster => new AssignmentMember(player.LevelOf(monster), player.SpeciesOf(monster).Element));
        player.Pay(ErrorCode.AssignmentTooDear, coins: assignment.Cost);

        string[] enemies = [assignment.Enemy1, assignment.Enemy2, assignment.Enemy3];
        // An enemy id that has no species gives a null element instead of an exception.
        var elements = enemies.Select(enemy => player.Content.Species.GetValueOrDefault(enemy)?.Element).ToArray();
        run.Chance = AssignmentOdds.Calculate(assignment.Level, elements, members).Percent;
        run.Party = party;
        run.EndTime = player.Now + assignment.Duration;
    }

    /// <summary>Brings the party home and gives the lots won: 0, 1, or 2 with the chance that lies above 100.</summary>
    public static int CompleteAssignment(this Player player, AssignmentRun run)
    {
        Refusal.Unless(run.Party is not [], ErrorCode.AssignmentNotStarted);
        Refusal.Unless(run.EndTime <= player.Now, ErrorCode.AssignmentUnfinished);
        // The run goes even when nothing is won; the next refresh offers the assignment anew.
        player.Record.Assignments.Remove(run);

        var assignment = player.Content.Assignments[run.AssignmentId];
        // Each full hundred is a sure lot and the remainder is the percentage for one more. A
        // chance of 130 gives one lot, and a second when the draw is 0 to 29; 70 gives one or
        // none; 200 gives two.
        var lots = run.Chance / 100 + (player.Random.Next(100) < run.Chance % 100 ? 1 : 0);
        if (lots > 0)
        {
            player.Earn(assignment.RewardId, assignment.RewardQuantity);
        }

        if (lots > 1)
        {
            player.Earn(assignment.BonusId, assignment.BonusQuantity);
        }

        return lots;
    }

    private static List<OwnedMonster> FindParty(Player player, int[] ids)
    {
        Refusal.Unless(ids.Length > 0, ErrorCode.PartyEmpty);
        Refusal.Unless(ids.Length <= MaxPartySize, ErrorCode.PartyTooLarge);
        Refusal.Unless(ids.Distinct().Count() == ids.Length, ErrorCode.PartyMemberRepeated);
        var party = ids.Select(id => player.Monster(id, ErrorCode.PartyMemberUnknown)).ToList();
        Refusal.Unless(!party.Any(player.IsAway), ErrorCode.PartyMemberAway);
        return party;
    }
}
