/*
 * Builds the tile's nodes inside a root that already has its size, then puts an ItemIcon on that
 * root which refers to them. Build does this at once, while Template hands the same Layout to a
 * template to run on its own root. Every frame starts hidden until ItemIcon.ShowKind picks one.
 */
namespace Quillora.Client.Collection;

/// <summary>Lays out the item tile. Its parts follow its size.</summary>
internal static class ItemTileLayout
{
    public static ItemIcon Build(Node parent, string name, float side = TileLayout.Side) => Layout(new Node(name, parent).Sized(side));

    public static Template Template(string name, float side = TileLayout.Side) => new(name, root => Layout(root.Sized(side)));

    private static ItemIcon Layout(Node root)
    {
        var content = TileLayout.Content(root);
        var face = TileLayout.Face(content);
        var plain = Kit.Surface(face, "Plain", "tile_neutral").Hide();
        var frames = ElementLayout.Markers(face, "Egg", "tile");
        var picture = Kit.Picture(face, "Image").Square(0.5f, 0.52f, 0.82f).Hide();
        // A fifth of the tile's width, capped at 36: a tile 150 wide asks for 30, and from 180 up
        // the size stays 36.
        var stars = StarsLayout.Build(face, "Stars", Math.Min(36, root.Size.X * 0.2f)).Pin(Anchor.Top, 0, -2);
        var quantity = Kit.Heading(face, "Quantity", size: Theme.BodySize).DockBottom(44, 4, 14).Aligned(Anchor.Right);
        Kit.Tappable(content, swell: 0.04f).Colors = ControlColors.NeverDull;
        content.Add(new CustomDataContainer());
        content.Add(new ItemPointerDownHandler
        {
            Enabled = false,
            itemImage = picture,
            itemText = quantity,
            normalFrameImage = plain,
            highlightFrameImage = Kit.Highlight(face, TileLayout.HighlightName),
            inventoryStripParent = root,
        });
        // The frame order must match ItemIcon: PlainFrame is index 0, and element code 2 gives
        // panelArr[2] = 4, which is frames[2] behind the two leading nodes.
        return root.Add(new ItemIcon
        {
            resonanceStarController = stars,
            itemImage = picture,
            itemQuantityText = quantity,

            // No kind of item has frame 1.
            itemTypeFrameArr = [plain.Node, new Node("Unused", face).Hide(), .. frames],
        });
    }
}
