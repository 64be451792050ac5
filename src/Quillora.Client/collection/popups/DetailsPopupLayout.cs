/*
 * Builds the widgets of each popup and hands them to the panel component that fills them when it
 * is opened. Both popups begin with Window, and each method returns its panel so that the holder
 * can set popupHandler and call ShowPanel. The name bubble hangs beside the monster window under
 * the same parent, not inside it, so either can show while the other is hidden.
 */
namespace Quillora.Client.Collection;

/// <summary>Lays out the hub's popups for a monster and for a rune.</summary>
internal static class DetailsPopupLayout
{
    private const float RayTurnSeconds = 40;
    private const float PictureColumn = 300;

    public static InventoryMonsterPanel BuildMonsterPanel(Node parent)
    {
        var popup = Window(parent, "MonsterDetails", new Vector2(1080, 480));
        // The values start at 300 and this side ends Theme.Margin before that, which leaves the
        // margin between them.
        var side = Kit.Group(popup.Body, "Side").DockLeft(PictureColumn - Theme.Margin);
        var tile = MonsterTileLayout.Build(side, "Tile", 240).Pin(Anchor.Top, 0, -Theme.Gap);
        // The tile only shows a picture here and must not react to touches.
        tile.Node.TakesInput = false;

        // ShowCompactPanel moves this node to its target, so the tip and the plate are placed
        // relative to it and travel along.
        var bubble = new Node("NameBubble", parent).Hide();
        bubble.Add(new PopIn());
        Kit.Icon(bubble, "Tip", "pointer_arrow", 56).At(0, 60);
        var plate = Kit.Panel(bubble, "Plate").Sized(360, 104).At(0, 124).Node;

        var panel = popup.Root.Add(new InventoryMonsterPanel
        {
            modalWindow = popup.Root,
            monsterNameText = popup.Title,
            monsterIcon = tile,
            elementController = ElementLayout.Badge(side, "Element").Pin(Anchor.Bottom, 0, 24),
            statistics = StatisticsLayout.Build(Kit.Group(popup.Body, "Values").Fill(PictureColumn, Theme.Gap, 0, Theme.Gap)),
            compactModalWindow = bubble,
            compactMonsterNameText = Kit.Heading(plate, "Name", size: 36).Fill(24),
        });
        // Bound after the panel exists, since the handler is the panel's own method.
        popup.OnClose(panel.OnCloseClick);
        return panel;
    }

    public static InventoryRunePanel BuildRunePanel(Node parent)
    {
        var popup = Window(parent, "RuneDetails", new Vector2(1040, 680));
        var side = Kit.Group(popup.Body, "Side").DockLeft(PictureColumn);
        // The rays, the glow and the rune's picture share the offset 0, 60 and so stay concentric;
        // move all three together.
        Kit.Icon(side, "Rays", "rays", 400).At(0, 60).Tinted(Theme.Gold.WithAlpha(0.35f)).Turning(RayTurnSeconds);
        Kit.Icon(side, "Glow", "glow", 340).At(0, 60).Tinted(Theme.Gold.WithAlpha(0.5f));
        var effects = Kit.Column(side, "Effects", align: Anchor.Top, stretch: true).DockBottom(150);
        var bonuses = Kit.ScrollColumn(Kit.Inset(popup.Body, "Set").Node.Fill(PictureColumn + Theme.Margin, 0, 0, 0), "SetBonus", 0);
        bonuses.Content.Require<LinearLayout>().Padding = Theme.Margin;
        // One line template serves both the effects and the set bonus.
        var line = RuneLayout.Line(GameController.TagPopupRuneEffectInformationIconListItem, 36, Anchor.Center);
        // The close button is shown here but gets its action in InventoryRunePanel.ShowPanel.
        return popup.Root.Add(new InventoryRunePanel
        {
            modalWindow = popup.Root,
            closeButton = popup.CloseButton.Show(),
            runeNameText = popup.Title,
            runeImage = Kit.Icon(side, "Rune", null, 240).At(0, 60),
            lines = new RuneEffectLines(line, effects, bonuses.Content),
        });
    }

    // The hub has a dimmed background of its own, on which a touch closes the popup.
    private static Popup Window(Node parent, string name, Vector2 size)
    {
        var popup = Kit.Popup(parent, name, null, size);
        // Only the image is switched off; the root node remains what the panels show and hide.
        popup.Root.Require<Image>().Enabled = false;
        return popup;
    }
}
