namespace Quillora.Client.Collection;

/// <summary>Lays out the rune tab, and the list of free runes that covers the monsters while a slot is being filled.</summary>
public static class RuneTabLayout
{
    private const float SlotSide = 128;

    private static readonly Vector2 TileSize = new(496, 172);

    public static RuneTabView Build(Node page, Node browser)
    {
        var slots = Kit.Row(page, "Slots").DockTop(SlotSide, Theme.SmallGap);
        Kit.Caption(page, "Hint", "stable_runes_hint").DockTop(40, SlotSide + 20);
        var lists = Kit.Group(page, "Effects").Fill(0, SlotSide + 72, 0, Theme.ButtonSize.Y + Theme.Gap);
        var well = Kit.Inset(lists, "Well").Node;
        var effects = Lines(well, "RuneEffects").Span(Anchor.BottomLeft, Anchor.Top);
        var bonuses = Lines(well, "SetBonus").Span(Anchor.Bottom, Anchor.TopRight);
        var (undo, insert) = InventoryLayout.Actions(page, "Undo", "stable_runes_undo", "Insert", "stable_runes_insert");

        var panel = Kit.Panel(browser, "RunePanel").Node.Hide();
        Kit.Icon(panel, "Icon", "icon_rune", 64).Pin(Anchor.TopLeft, 36, -32);
        Kit.Heading(panel, "Title", "stable_runes_title").DockTop(88, 20, 112).Aligned(Anchor.Left);
        var shelf = Kit.Inset(panel, "Well").Node.Fill(20, 112, 20, 20);
        return new RuneTabView
        {
            runeSlotPanels = [.. Enumerable.Range(1, GameController.RuneSlotCount).Select(number => RuneLayout.Slot(slots, $"Slot{number}", SlotSide))],
            lines = new RuneEffectLines(
                RuneLayout.Line(GameController.TagRuneEffectInformationIconListItem, Theme.CaptionSize, Anchor.Left), effects.Content, bonuses.Content),
            noEffectsText = Kit.Label(well, "None", "stable_runes_no_effects").Fill(64).Tinted(Theme.MutedText),
            insertRunesButtonHandler = insert,
            undoRunesButtonHandler = undo,
            runePanel = panel,
            runeIconListItem = RuneLayout.Tile,
            runeInventoryStrip = Kit.ScrollGrid(shelf, "RuneList", TileSize, 12, columns: 2).Culled(),
            missingRunesText = Kit.Label(shelf, "None", "stable_runes_none").Fill(120).Tinted(Theme.MutedText),
            runeInventoryCloseButton = Kit.CloseButton(panel, "Close").Sized(80).Pin(Anchor.TopRight, -28, -24),
        };
    }

    private static ScrollView Lines(Node well, string name)
    {
        var view = Kit.ScrollColumn(well, name, 2);
        view.Content.Require<LinearLayout>().Padding = new Edges(20, Theme.Gap);
        return view;
    }
}
