namespace Quillora.LocalServer;

/// <summary>Counts what a player does toward the goals, also those further down a chain, and pays for finished ones.</summary>
public static class Goals
{
    /// <summary>Gives something that was won, sold or worked for, as opposed to bought or received as a gift.</summary>
    public static void Earn(this Player player, string itemId, int quantity)
    {
        player.Give(itemId, quantity);
        if (itemId == Item.Gold)
        {
            player.AdvanceGoals(GoalKind.EarnGold, itemId, quantity);
        }
    }

    /// <summary>Counts a deed. <paramref name="battle"/> is where it was done, for the goals that name a place.</summary>
    public static void AdvanceGoals(this Player player, GoalKind kind, string target, int amount = 1, Battle? battle = null) =>
        Update(player, kind, (requirement, count) =>
            Matches(requirement, target) && IsAt(requirement, battle) ? (long)count + amount : count);

    /// <summary>Notes how many monsters the player owns. A number once reached stays reached after a fusion.</summary>
    internal static void CountMonstersForGoals(this Player player) => Update(player, GoalKind.OwnMonsters, (requirement, count) =>
        Math.Max(count, player.Record.Monsters.Count(monster => Matches(requirement, monster.SpeciesId))));

    /// <summary>The unclaimed goals, of each chain only the earliest.</summary>
    public static IEnumerable<(Goal Goal, GoalProgress Progress)> OfferedGoals(this Player player) =>
        player.Content.Goals
            .Select(goal => (Goal: goal, Progress: player.ProgressOf(goal)))
            .Where(entry => !entry.Progress.Claimed && IsNextInChain(player, entry.Goal));

    /// <summary>The player's progress on a goal, begun anew when it is a daily mission of a past day.</summary>
    public static GoalProgress ProgressOf(this Player player, Goal goal)
    {
        var progress = player.Record.Goals.GetValueOrDefault(goal.Id);
        if (progress is null || (goal.IsDaily && progress.ExpiryTime <= player.Now))
        {
            progress = player.Record.Goals[goal.Id] = new GoalProgress
            {
                Id = player.NextId(),
                Counts = new int[goal.Requirements.Length],
                ExpiryTime = goal.IsDaily ? player.NextMidnight : 0,
            };
        }

        return progress;
    }

    /// <summary>A level requirement's count is the level's position in its area, which is met once the map is past it.</summary>
    public static bool IsComplete(this Player player, Goal goal, GoalProgress progress) =>
        goal.Requirements.Zip(progress.Counts).All(pair => pair.First.Kind == GoalKind.ClearLevel
            ? player.LevelsCleared(pair.First.Target) > pair.First.Count
            : pair.Second >= pair.First.Count);

    /// <summary>Pays a finished goal. A daily mission that ran out while it was on screen still pays.</summary>
    public static void ClaimGoal(this Player player, int instanceId)
    {
        var goal = player.Content.Goals.FirstOrDefault(goal => player.Record.Goals.GetValueOrDefault(goal.Id)?.Id == instanceId)
            ?? throw new Refusal(ErrorCode.NoSuchGoal);
        var progress = player.Record.Goals[goal.Id];
        Refusal.Unless(!progress.Claimed, ErrorCode.GoalClaimed);
        Refusal.Unless(IsNextInChain(player, goal), ErrorCode.GoalNotOffered);
        Refusal.Unless(player.IsComplete(goal, progress), ErrorCode.GoalUnfinished);
        progress.Claimed = true;
        player.Give(goal.Rewards.Select(reward => new ItemAmount(reward.RewardId, reward.Quantity)));
    }

    private static void Update(Player player, GoalKind kind, Func<Goal.Requirement, int, long> newCount)
    {
        foreach (var goal in player.Content.Goals)
        {
            foreach (var (index, requirement) in goal.Requirements.Index().Where(entry => entry.Item.Kind == kind))
            {
                var counts = player.ProgressOf(goal).Counts;
                counts[index] = (int)Math.Min(newCount(requirement, counts[index]), requirement.Count);
            }
        }
    }

    private static bool Matches(Goal.Requirement requirement, string target) =>
        requirement.Target == target || requirement.Target == "" || requirement.Target.StartsWith("any_", StringComparison.Ordinal);

    private static bool IsAt(Goal.Requirement requirement, Battle? battle) =>
        battle is null
        || requirement.Destination is not { } place
        || ((place.Area == "" || place.Area == battle.MapId) && battle.Difficulty >= place.Difficulty);

    private static bool IsNextInChain(Player player, Goal goal) =>
        player.Content.Goals
            .Where(earlier => earlier.ChainId == goal.ChainId && earlier.ChainIndex < goal.ChainIndex)
            .All(earlier => player.Record.Goals.GetValueOrDefault(earlier.Id) is { Claimed: true });
}
