namespace Quillora.Client.Collection;

/// <summary>The texts that show a monster's six statistics.</summary>
public sealed record StatisticTexts(
    Text statisticsHealthText,
    Text statisticsAttackPowerText,
    Text statisticsDefenseText,
    Text statisticsMagicPowerText,
    Text statisticsMagicDefenseText,
    Text statisticsSpeedText)
{
    /// <summary>In the order in which the hub fills them.</summary>
    public Text[] monsterStatisticsCommonFields =>
    [
        statisticsHealthText, statisticsAttackPowerText, statisticsDefenseText,
        statisticsMagicPowerText, statisticsMagicDefenseText, statisticsSpeedText,
    ];
}
