/*
 * Places six cards in a grid measured in fractions of the parent, and returns the value texts for
 * others to fill. The local function Card turns a place number into a cell and builds the icon,
 * label and value there.
 */
namespace Quillora.Client.Collection;

/// <summary>Lays out a monster's six statistics as cards that fill their parent.</summary>
internal static class StatisticsLayout
{
    private const int Count = 6;

    /// <summary>
    /// The column count should divide six evenly: with 4, a cell would be two thirds high and the
    /// second row would fall below the parent.
    /// </summary>
    public static StatisticTexts Build(Node parent, int columns = 2)
    {
        // The negative margin offsets the half gap that each card keeps around itself, so the
        // outer cards end flush with the parent.
        var root = Kit.Group(parent, "Statistics").Fill(-Theme.SmallGap / 2);
        var cell = new Vector2(1f / columns, (float)columns / Count);
        return new StatisticTexts(
            statisticsHealthText: Card(0, "Health", "stat_health"),
            statisticsAttackPowerText: Card(2, "Attack", "stat_attack"),
            statisticsDefenseText: Card(3, "Defense", "stat_defense"),
            statisticsMagicPowerText: Card(4, "MagicPower", "stat_magic_power"),
            statisticsMagicDefenseText: Card(5, "MagicDefense", "stat_magic_defense"),
            statisticsSpeedText: Card(1, "Speed", "stat_speed"));

        // One id names both the picture and the label.
        Text Card(int place, string name, string id)
        {
            var (row, column) = Math.DivRem(place, columns);
            // Rows count from the top but the vertical fraction from the bottom. With two columns,
            // place 3 is row 1, column 1, so its lower corner is (0.5, 1/3) and its upper one (1,
            // 2/3).
            var corner = new Vector2(column * cell.X, 1 - ((row + 1) * cell.Y));
            var card = Kit.Inset(root, name).Span(corner, corner + cell, Theme.SmallGap / 2).Node;
            Kit.Icon(card, "Icon", id, 60).Pin(Anchor.Left, 14);
            Kit.Caption(card, "Label", id).Span(Anchor.Left, Anchor.Right, new Edges(84, -38, 8, 2)).Aligned(Anchor.Left);
            return Kit.Heading(card, "Value", size: Theme.BodySize)
                .Span(Anchor.Left, Anchor.Right, new Edges(84, -4, 8, -40)).Aligned(Anchor.Left);
        }
    }
}
