namespace Quillora.LocalServer;

/// <summary>A story goal, a daily mission or an achievement.</summary>
public sealed record Goal(
    string Id, Goal.Requirement[] Requirements, Goal.Reward[] Rewards, int Type = 0, string ChainId = "", int ChainIndex = 0)
{
    public bool IsDaily => Type == 1;

    /// <summary>Something to do a number of times. A target that starts with "any_" stands for every target.</summary>
    public sealed record Requirement(int Type, int Count = 0, string Target = "", Destination? Destination = null)
    {
        public GoalKind Kind => (GoalKind)Type;
    }

    /// <summary>Where a requirement is played.</summary>
    public sealed record Destination(string Area = "", int Difficulty = 0);

    /// <summary>One thing that a goal pays.</summary>
    public sealed record Reward(string RewardId, int Quantity);
}
