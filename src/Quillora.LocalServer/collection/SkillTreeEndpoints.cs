/*
 * Replaces a player's skill levels with a submitted tree, charging for the increase, or clears
 * them for gems. Update trusts neither the client's key set nor its count of remaining points, but
 * checks both.
 */
using System.Text.Json.Nodes;

namespace Quillora.LocalServer;

/// <summary>Spends and resets skill points.</summary>
internal static class SkillTreeEndpoints
{
    /// <summary>The request holds the whole tree as it should be, and the points that are then left.</summary>
    public static JsonObject Update(Player player, Form form)
    {
        var tree = form.Json<Dictionary<string, int>>("skill_tree");
        var isWhole = tree.Keys.ToHashSet().SetEquals(SkillTreeRules.SkillKeys.Append(SkillTreeRules.PointsKey));
        Refusal.Unless(isWhole, ErrorCode.SkillsBadRequest);

        long points = player.Record.SkillPoints;
        foreach (var key in SkillTreeRules.SkillKeys)
        {
            var learned = player.Record.Skills.GetValueOrDefault(key);
            Refusal.Unless(tree[key] >= learned, ErrorCode.SkillLowered);
            // Only the difference between the two total costs is charged, so an unchanged skill
            // costs nothing.
            points -= SkillTreeRules.TotalCost(tree[key]) - SkillTreeRules.TotalCost(learned);
            Refusal.Unless(points >= 0, ErrorCode.NotEnoughSkillPoints);
            player.Record.Skills[key] = tree[key];
        }

        // The client's remainder must equal the one computed here, or the two sides disagree on
        // costs.
        Refusal.Unless(tree[SkillTreeRules.PointsKey] == points, ErrorCode.SkillPointsMismatch);
        player.Record.SkillPoints = (int)points;
        return Reply.Success();
    }

    public static JsonObject Reset(Player player)
    {
        player.Pay(ErrorCode.ResetTooDear, gems: player.Config.SkillResetCost);
        player.Record.Skills.Clear();
        // The points are set to the level, not added to those left over.
        player.Record.SkillPoints = player.Level;
        return Reply.Success();
    }
}
