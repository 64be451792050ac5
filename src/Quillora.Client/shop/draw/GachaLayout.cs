/*
 * Builds the node tree of the egg draw under one canvas and returns its widgets as a GachaView,
 * through which ShopManager drives the draw. Build makes the backdrop and the hatching stage, then
 * a popup with two grids of result tiles. Both grids start hidden, and ShopManager shows the one
 * that suits the number of monsters drawn. The tiles are made here once and filled anew for a
 * later draw.
 */
using Quillora.Client.Collection;
using Quillora.Client.Hatchery;

namespace Quillora.Client.Shop;

/// <summary>Lays out the egg draw: the stage, the grid of results and the new-monster panel.</summary>
internal static class GachaLayout
{
    private const int Columns = 5;
    private const float TileSide = 192;
    /// <summary>
    /// A cell is 192 + 80 = 272 wide and 192 + 96 = 288 high. With no gap, five columns take 1360
    /// of the popup's 1536, and two rows take 576 of its 880.
    /// </summary>
    private static readonly Vector2 Cell = new(TileSide + 80, TileSide + 96);

    public static GachaView Build(Node canvas)
    {
        var backdrop = Kit.Backdrop(canvas, "Backdrop", "place_reveal").Node;
        var stage = HatchStageLayout.Build(canvas);
        stage.scaleFactorS = 1;
        var popup = Kit.Popup(canvas, "DrawResults", "shop_draw_result", new Vector2(1536, 880));
        var well = Kit.Inset(popup.Body, "Well").Fill(0, 0, 0, 168).Node;
        Kit.Caption(popup.Body, "Hint", "shop_draw_tap").DockBottom(48, 108);
        var (fiveGrid, fiveTiles) = Grid(well, "Five", Columns);
        // Ten tiles in five columns make two rows.
        var (tenGrid, tenTiles) = Grid(well, "Ten", 2 * Columns);
        return new GachaView
        {
            stage = stage,
            skipGachaButton = stage.skipButton,
            animationCanvasBG = backdrop,
            rewardMonsterPanelScript = RewardMonsterPanelLayout.Build(canvas),
            multiGachaPanel = popup.Root,
            closeButton = Kit.PrimaryButton(popup.Body, "Continue", "monster_reward_continue").Pin(Anchor.Bottom),
            fiveRollGachaCollectionGrid = fiveGrid,
            tenRollGachaCollectionGrid = tenGrid,
            fiveRollGachaIcons = fiveTiles,
            tenRollGachaIcons = tenTiles,
            monsterListItem = MonsterTileLayout.Template("MonsterListItem"),
        };
    }

    /// <summary>
    /// Returns the tiles in index order, because the results are matched to them by position.
    /// </summary>
    private static (Node Grid, MonsterIcon[] Tiles) Grid(Node parent, string name, int count)
    {
        var grid = Kit.Grid(parent, name, Cell, gap: 0, Columns).Hide();
        grid.Alignment = Anchor.Center;
        // Each tile hangs in a cell node of its own, so its offset of 16 applies within the cell
        // and leaves the grid's own placement alone.
        var tiles = Enumerable.Range(0, count)
            .Select(index => MonsterTileLayout.BuildResult(new Node("Cell", grid.Node), $"Tile{index}", TileSide).At(0, 16));
        return (grid.Node, [.. tiles]);
    }
}
