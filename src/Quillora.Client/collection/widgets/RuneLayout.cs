/*
 * Builds the node trees for runes and attaches the components through which other code reaches
 * their parts. Tile and Line give templates whose callbacks lay out a root node, while Slot builds
 * its icon at once under a given parent. Slots and tiles both carry a tag container and a
 * highlight under the name that all tiles share.
 */
namespace Quillora.Client.Collection;

/// <summary>Lays out a rune slot, a tile of the rune list and a line of rune effects.</summary>
internal static class RuneLayout
{
    /// <summary>
    /// Where the texts of a tile begin: the picture starts at 16 and is 116 wide, so it ends at 132
    /// and leaves a gap of 12.
    /// </summary>
    private const float PictureColumn = 144;

    public static Template Tile { get; } = new(GameController.TagRuneIconListItem, LayOutTile);

    public static Template Line(string name, float size, Vector2 alignment) =>
        new(name, root => root.Add(new Text { FontName = Theme.ContentFont, FontSize = size, Alignment = alignment }).FitHeight());

    public static RuneSlotIcon Slot(Node parent, string name, float side)
    {
        var root = Kit.Icon(parent, name, "icon_rune_slot", side).Node;
        Kit.Tappable(root, swell: 0.05f);
        return root.Add(new RuneSlotIcon
        {
            runeImage = Kit.Picture(root, "Rune").Fill(),
            runeHighlightImage = Kit.Highlight(root, TileLayout.HighlightName),
            customDataContainer = root.Add(new CustomDataContainer()),
        });
    }

    private static void LayOutTile(Node root)
    {
        // The button, the tags and the handler sit on the content node, and the visuals under the
        // face inside it. Hiding the face therefore leaves the handler of a running drag in place.
        var content = TileLayout.Content(root);
        var face = TileLayout.Face(content);
        Kit.Card(face, "Card");
        var texts = Kit.Group(face, "Texts").Fill(PictureColumn, 10, 16, 12);
        var button = Kit.Tappable(content);
        button.Colors = ControlColors.NeverDull;
        content.Add(new CustomDataContainer());
        content.Add(new RunePointerDownHandler
        {
            runeButton = button,
            runeImage = Kit.Icon(face, "Image", null, 116).Pin(Anchor.TopLeft, 16, -22),
            runeLevelText = Kit.Heading(face, "Level", size: Theme.CaptionSize).Sized(116, 36).Pin(Anchor.BottomLeft, 16, 28),
            runeNameLabelText = Kit.Heading(texts, "Name", size: 30).DockTop(42).Aligned(Anchor.Left),
            runeEffectDescText = Kit.Label(texts, "Effect", size: 28).DockTop(40, 40).Aligned(Anchor.Left).Tinted(Theme.Good),
            runeDescText = Kit.Caption(texts, "Description").Fill(0, 80, 0, 0).Aligned(Anchor.TopLeft),
        });
        Kit.Highlight(face, TileLayout.HighlightName);
    }
}
