/*
 * Builds two separate areas: the rune page with its slots, effect lists and buttons, and a rune
 * panel over the monster browser. The panel starts hidden and is placed in the browser, not on the
 * page, so it takes the room of the monsters while the slots stay in view. Build returns both in
 * one RuneTabView. InventoryLayout must call it after the list and the profile are built, or the
 * panel would not lie over them.
 */
namespace Quillora.Client.Collection;

/// <summary>Lays out the rune tab, and the list of free runes that covers the monsters while a slot is being filled.</summary>
internal static class RuneTabLayout
{
    private const float SlotSide = 128;

    private static readonly Vector2 TileSize = new(496, 204);

    public static RuneTabView Build(Node page, Node browser)
    {
        // Numbers from 1 serve the node names alone; the list of slots itself is indexed from 0.
        var slotNumbers = Enumerable.Range(1, GameController.RuneSlotCount);
        var slots = Kit.Row(page, "Slots").DockTop(SlotSide, Theme.SmallGap);
        Kit.Caption(page, "Hint", "stable_runes_hint").DockTop(40, SlotSide + 20);
        // The hint above ends at 128 + 20 + 40 = 188 and this group starts at 128 + 72 = 200,
        // which leaves 12 between them.
        var lists = Kit.Group(page, "Effects").Fill(0, SlotSide + 72, 0, Theme.ButtonSize.Y + Theme.Gap);
        // Each well covers half the group and gives up 4 on its inner side, so the two stand 8
        // apart.
        var effects = Kit.Inset(lists, "EffectWell").Node.Span(Anchor.BottomLeft, Anchor.Top, new Edges(0, 0, 4, 0));
        var bonuses = Kit.Inset(lists, "BonusWell").Node.Span(Anchor.Bottom, Anchor.TopRight, new Edges(4, 0, 0, 0));
        // One line template serves both the rune effects and the set bonuses, so a change to it
        // shows in both lists.
        var line = RuneLayout.Line(GameController.TagRuneEffectInformationIconListItem, 30, Anchor.Left);
        var (undo, insert) = InventoryLayout.Actions(page, "Undo", "stable_runes_undo", "Insert", "stable_runes_insert");

        var panel = Kit.Panel(browser, "RunePanel").Node.Hide();
        Kit.Icon(panel, "Icon", "icon_rune", 64).Pin(Anchor.TopLeft, 36, -32);
        Kit.Heading(panel, "Title", "stable_runes_title").DockTop(88, 20, 112).Aligned(Anchor.Left);
        // Holds the grid and the text for an empty list in the same space. Neither is hidden here,
        // so the text's visibility is left to the code that fills the list.
        var shelf = Kit.Inset(panel, "Well").Node.Fill(20, 112, 20, 20);
        return new RuneTabView
        {
            runeSlotPanels = [.. slotNumbers.Select(number => RuneLayout.Slot(slots, $"Slot{number}", SlotSide))],
            lines = new RuneEffectLines(line, Lines(effects, "RuneEffects"), Lines(bonuses, "SetBonus")),
            noEffectsHint = Hint(effects, "icon_rune", "stable_runes_no_effects"),
            noSetBonusHint = Hint(bonuses, "icon_link", "stable_runes_no_bonus"),
            insertRunesButtonHandler = insert,
            undoRunesButtonHandler = undo,
            runePanel = panel,
            runeIconListItem = RuneLayout.Tile,
            runeInventoryStrip = Kit.ScrollGrid(shelf, "RuneList", TileSize, 12, columns: 2).Culled(),
            missingRunesText = Kit.Label(shelf, "None", "stable_runes_none").Fill(120).Tinted(Theme.MutedText),
            runeInventoryCloseButton = Kit.CloseButton(panel, "Close").Sized(80).Pin(Anchor.TopRight, -28, -24),
        };
    }

    /// <summary>
    /// Shares the well with the list of lines and starts visible; the view exposes it so that it
    /// can be hidden once there are lines.
    /// </summary>
    private static Node Hint(Node well, string icon, string textId)
    {
        var hint = Kit.Group(well, "Hint");
        Kit.Icon(hint, "Icon", icon, 96).At(0, 72).Tinted(Color.White.WithAlpha(0.5f));
        Kit.Caption(hint, "Text", textId).Span(Anchor.BottomLeft, Anchor.Right, new Edges(28, 0)).Aligned(Anchor.Top);
        return hint;
    }

    /// <summary>
    /// Returns the content node, not the scroll view, because RuneEffectLines takes the parents of
    /// the lines.
    /// </summary>
    private static Node Lines(Node well, string name)
    {
        var view = Kit.ScrollColumn(well, name, 4);
        view.Content.Require<LinearLayout>().Padding = new Edges(20, Theme.Gap);
        return view.Content;
    }
}
