namespace Quillora.Rules;

/// <summary>The skills of the player's skill tree, what their levels cost and what they give.</summary>
public static class SkillTreeRules
{
    public const string PointsKey = "skill_points";

    /// <summary>The skills' keys in an update request, in the order of the skill indices.</summary>
    public static IReadOnlyList<string> SkillKeys { get; } =
    [
        "fire_element", "water_element", "ether_element", "nature_element", "shadow_element", "light_element",
        "gold_increase", "resonance_increase", "hatching_increase",
        "speed_increase", "attack_power_increase", "magic_power_increase",
    ];

    /// <summary>The points that raise a skill from a level to the next.</summary>
    public static int NextLevelCost(int level) => level + 1;

    /// <summary>All the points that a skill at a level has cost.</summary>
    public static long TotalCost(int level) => level * (level + 1L) / 2;

    /// <summary>The bonus of a skill, in percent.</summary>
    public static float Bonus(int level, float multiplier) => level * multiplier;
}
