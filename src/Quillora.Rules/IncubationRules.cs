namespace Quillora.Rules;

/// <summary>How long an egg incubates, and what placing it and hurrying it cost.</summary>
public static class IncubationRules
{
    public static int DurationSeconds(int rarity, int baseHatchingTime) => rarity * rarity * baseHatchingTime;

    /// <summary>The coins for placing an egg.</summary>
    public static int Cost(int sellingPrice, int rarity, bool withTome) => sellingPrice * rarity * (withTome ? 3 : 2);

    /// <summary>The gems for hatching at once: one unit per whole period left, plus one. Not positive when long overdue.</summary>
    public static int AccelerateCost(long secondsLeft, int baseHatchingTime, int gemsPerPeriod) =>
        gemsPerPeriod * ((int)(secondsLeft / baseHatchingTime) + 1);
}
