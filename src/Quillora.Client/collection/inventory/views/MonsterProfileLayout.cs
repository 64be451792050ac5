/*
 * Builds the two presentations of the selected monster: a figure with name plate and story beside
 * the narrow list, and a card for the space under the wide one. The card starts hidden, which
 * matches the list's opening mode. Stars and element each have a single controller that is given
 * the widgets of both presentations, so one update can serve both. The biography exists once, in a
 * scroll view that starts in the general story panel.
 */
namespace Quillora.Client.Collection;

/// <summary>Lays out the selected monster: as a figure beside the narrow list, or as a card under the wide one.</summary>
internal static class MonsterProfileLayout
{
    public const float CardHeight = 208;

    public static MonsterProfileView Build(Node browser)
    {
        // The figure's stage and the profile group use the same margin, so both begin one gap to
        // the right of the narrow list.
        var margin = new Edges(InventoryLayout.ListWidth + Theme.Gap, 0, 0, 0);
        var stage = Kit.Group(browser, "Portrait").Fill(margin);
        var figure = FigureSlotLayout.Build(stage, "Figure", 0.95f).At(0, -204);
        // Sibling index 0 puts the spotlight before the figure's other children, so the halos
        // added to it later lie behind the monster.
        var spotlight = new Node("Spotlight", figure.Node) { SiblingIndex = 0 };

        var general = Kit.Group(browser, "Profile").Fill(margin);
        var plate = Kit.Panel(general, "Plate").Node.DockTop(176);
        var stars = StarsLayout.Build(plate, "Stars", 44).Pin(Anchor.BottomRight, -28, 36);
        var element = ElementLayout.Badge(plate, "Element", 48).Pin(Anchor.BottomLeft, 16, 34);
        var generalBio = Kit.Panel(general, "Story").DockBottom(CardHeight);

        // Inside the card, the name starts at 196 and is 280 wide, ending at 476, just before the
        // story inset at 480.
        var card = Kit.Panel(browser, "ProfileCard").Node.DockBottom(CardHeight).Hide();
        var tile = MonsterTileLayout.Build(card, "Tile", 152).Pin(Anchor.Left, 28);
        // The tile here is a picture and takes no input, unlike the tiles of the list.
        tile.Node.TakesInput = false;
        tile.emptyImage.Enabled = false;
        StarsLayout.AddCompactRow(stars, card, "Stars", 40).Pin(Anchor.Left, 252, -28);
        // Badge made the element controller with the plate's widgets; the card's markers and the
        // spotlight's halos must be added before it is handed out in the view.
        element.compactElements = ElementLayout.Markers(new Node("Element", card).Sized(48).Pin(Anchor.Left, 196, -28), "Icon", "element");
        element.panelElements = ElementLayout.Halos(spotlight, 640);

        var biography = Kit.ScrollColumn(generalBio.Node, "Biography").Fill(20);
        biography.Content.Require<LinearLayout>().Padding = new Edges(Theme.Gap, Theme.SmallGap);
        return new MonsterProfileView
        {
            generalViewStatisticPanel = general,
            compactViewStatisticPanel = card,
            monsterPortraitPanel = stage,
            monsterObject = figure,
            compactMonsterImage = tile,
            monsterName = Kit.Heading(plate, "Name", size: 48).DockTop(72, 20, 24),
            compactMonsterName = Kit.Heading(card, "Name").Sized(280, 60).Pin(Anchor.Left, 196, 32).Aligned(Anchor.Left),
            stars = stars,
            element = element,
            statisticsBiographyText = Kit.Caption(biography.Content, "Text").FitHeight(),
            monsterBioScrollRect = biography,
            generalBioContentPanelImage = generalBio,
            compactBioContentPanelImage = Kit.Inset(card, "Story").Fill(480, 20, 20, 20),
        };
    }
}
