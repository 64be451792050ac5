/*
 * Builds a scrolling egg grid. Build makes the culled view and hands EggGrid a template, from
 * which its pool makes cells by way of Cell. Cell stacks the layers of one tile and gives them to
 * a HatcheryEggListItem, which later fills them for an egg.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.Hatchery;

/// <summary>Lays out a grid of eggs and its cell.</summary>
internal static class EggGridLayout
{
    private const float CellSide = 192;

    /// <summary>Fills its parent. Each grid of a scene needs a pool name of its own.</summary>
    public static EggGrid Build(Node parent, string poolName, int leastCells = EggGrid.SlotInitialCount, int maxCells = EggGrid.MaxCells)
    {
        var view = Kit.ScrollGrid(parent, "EggGrid", new Vector2(CellSide), gap: 24).Culled();
        return new EggGrid(view, new Template(poolName, Cell), leastCells, maxCells);
    }

    private static void Cell(Node root)
    {
        var content = TileLayout.Content(root.Sized(CellSide));
        var face = TileLayout.Face(content);
        var plain = Kit.Surface(face, "Plain", "tile_neutral");
        // Entry 0 stands for no element, because the cell shows entry element + 1: element 0 shows
        // entry 1, the first ground.
        List<Node> icons = [Kit.Group(face, "NoElement").Hide(), .. EggCardLayout.Grounds(face)];
        // Zip pairs by position, so the symbols must come in the same order as the icons, the one
        // for no element first.
        foreach (var (icon, symbol) in icons.Zip([Art.Get("element_none"), .. Art.ByElement("element")]))
        {
            Kit.Icon(icon, "Symbol", null, 52).Pin(Anchor.TopLeft, 8, -8).Sprite = symbol;
        }

        root.Add(new HatcheryEggListItem
        {
            placeHolderImage = plain,
            eggIconImages = icons,
            eggImage = Kit.Icon(face, "Egg", null, 156).At(0, 6).Hide(),
            stars = StarsLayout.Build(face, "Stars", 40).Pin(Anchor.Bottom, 0, 8),
            quantityText = Kit.Heading(face, "Quantity", size: 36).DockTop(52, 6, 18).Aligned(Anchor.Right),
            highlightImage = Kit.Highlight(face, TileLayout.HighlightName),
            button = Kit.Tappable(content, swell: 0.04f),
        });
    }
}
