/*
 * Builds an assignment's row on the shared card and hands its widgets to an
 * AcademyAssignmentListItem, which fills them in later. The item and its countdown write to the
 * same duration text, so the plain duration and the time left appear in one place.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.Academy;

/// <summary>Lays out the row of an assignment.</summary>
internal static class AssignmentRowLayout
{
    /// <summary>
    /// The level row ends at 160 + 144 = 304, before the cost. The cost's text runs from 364 to
    /// 476, before the time at 488.
    /// </summary>
    private const float CostLeft = 312;
    /// <summary>
    /// The completed line starts here too, as the item shows either it or the duration.
    /// </summary>
    private const float TimeLeft = 488;

    public static void Row(Node row)
    {
        var card = BoardRowLayout.Card(row);
        var button = BoardRowLayout.Button(card);
        var symbol = new Node("Symbol", BoardRowLayout.Medallion(card)).Sized(88);
        var duration = Fact(card, "Duration", "icon_clock", TimeLeft, 360);

        var level = Kit.Row(card, "LevelRow", Theme.SmallGap, Anchor.Left)
            .Sized(144, 48).Pin(Anchor.BottomLeft, BoardRowLayout.TextLeft, 24);
        Kit.Label(level, "Caption", "academy_level_label", 28).Tinted(Theme.MutedText).Sized(0, 48).FitWidth();
        row.Add(new AcademyAssignmentListItem
        {
            titleText = BoardRowLayout.Title(card),
            skillLevelText = Kit.Heading(level, "Level", size: 28).Sized(0, 48).FitWidth(),
            costNumberText = Fact(card, "Cost", "icon_gold", CostLeft, 112),
            durationText = duration,
            durationTextTimer = row.Add(new CountdownTimer { timerText = duration, timerTextReverse = true }),
            completedText = BoardRowLayout.Completed(card, button, TimeLeft),
            rewardSlots = BoardRowLayout.Rewards(card, 2),
            gotoButton = button,
            buttonText = button.Label(),
            inProgressColor = Theme.Gold,
            elementController = row.Add(new ElementController { elements = ElementLayout.Markers(symbol, "Element", "element") }),
        });
    }

    /// <summary>A text on the second line, with an icon that hides with it.</summary>
    private static Text Fact(Node card, string name, string icon, float left, float width)
    {
        // The text moves 52 to the right and the icon hangs 52 to its left, so the icon starts at
        // the given left edge. An icon of 44 leaves a gap of 8.
        var text = Kit.Label(card, name, size: 28).Aligned(Anchor.Left).Sized(width, 48).Pin(Anchor.BottomLeft, left + 52, 24);
        Kit.Icon(text.Node, "Icon", icon, 44).Pin(Anchor.Left, -52);
        return text;
    }
}
