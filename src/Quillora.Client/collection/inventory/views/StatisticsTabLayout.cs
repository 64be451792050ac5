/*
 * Stacks the statistics page in one column: the level meter, the resonance meter, the values and a
 * lock button. The meters and the lock row have fixed heights, so the values take what remains.
 * Build returns the widgets in a StatisticsTabView, and InventoryLayout binds the lock button to
 * the manager.
 */
namespace Quillora.Client.Collection;

/// <summary>Lays out the statistics tab: level, resonance, the six values and the lock.</summary>
internal static class StatisticsTabLayout
{
    private const float LockRowHeight = 104;

    public static StatisticsTabView Build(Node page)
    {
        var column = Kit.Column(page, "Rows", 20, stretch: true);
        var level = MeterLayout.Build(column, "Level", "icon_exp", "stable_level", Theme.Mana);
        var resonance = MeterLayout.Build(column, "Resonance", "icon_star", "stable_resonance", Theme.Experience);
        var values = StatisticsLayout.Build(new Node("Values", column).Flexible());

        var lockRow = new Node("LockRow", column).Sized(0, LockRowHeight);
        // The whole card is the button. Both lock states fill it and lie in the same place, so
        // just one may be visible at a time; the unlocked one is at first.
        var button = Kit.Tappable(Kit.Card(lockRow, "Lock"), swell: 0.01f);
        return new StatisticsTabView
        {
            values = values,
            statisticsLevelExpText = level.Rank,
            statisticsLevelExpProgressText = level.Progress,
            expBar = level.Bar,
            statisticsResonanceText = resonance.Rank,
            statisticsResonanceProgressText = resonance.Progress,
            rpBar = resonance.Bar,
            lockButton = button,
            monsterLockIconImage = LockState(button.Node, "Locked", "icon_lock", "stable_locked").Hide(),
            monsterUnlockedIconImage = LockState(button.Node, "Unlocked", "icon_unlock", "stable_unlocked"),
        };
    }

    /// <summary>
    /// Derives the hint's text id from the label's: "stable_locked" looks up "stable_locked_hint".
    /// A new state therefore needs both texts.
    /// </summary>
    private static Node LockState(Node button, string name, string icon, string labelId)
    {
        var state = Kit.Group(button, name);
        Kit.Icon(state, "Face", "button_round", 84).Pin(Anchor.Left, 12, 2);
        Kit.Icon(state, "Icon", icon, 52).Pin(Anchor.Left, 28, 5);
        Kit.Heading(state, "Label", labelId, Theme.BodySize).Fill(112, 8, 16, 52).Aligned(Anchor.Left);
        Kit.Caption(state, "Hint", labelId + "_hint").Fill(112, 50, 16, 14).Aligned(Anchor.Left);
        return state;
    }
}
