/*
 * Builds the monster list twice, as a narrow panel and as a wide one with sort buttons, each with
 * its own scrolling grid. The narrow panel starts visible and the wide one hidden, and each has a
 * button that InventoryLayout binds to switch to the other mode. Both grids are meant for tiles of
 * one template, which Build returns in the MonsterListView together with the panels.
 * FusionTabLayout calls TileTemplate too, under another name, so a change to the tile reaches both
 * tabs.
 */
namespace Quillora.Client.Collection;

/// <summary>Lays out the stables' monster list: narrow beside the figure, or wide with the sort buttons.</summary>
internal static class MonsterListLayout
{
    /// <summary>
    /// Serves as both the tile's size and the grid's cell size. The fusion grid has its own 144,
    /// which has to follow a change here.
    /// </summary>
    private const float TileSide = 144;
    private const float HeaderHeight = 112;
    private const float Padding = 20;

    /// <summary>By sort mode.</summary>
    private static readonly (string Name, string LabelId)[] Orders =
    [
        ("Best", "stable_sort_best"),
        ("Newest", "stable_sort_newest"),
        ("Level", "stable_sort_level"),
        ("Element", "stable_sort_element"),
    ];

    public static MonsterListView Build(Node browser)
    {
        var general = Kit.Panel(browser, "GeneralList").Node.DockLeft(InventoryLayout.ListWidth);
        // Height 92 from an offset of 20 ends at 112, just where the well of the tiles begins.
        Kit.Heading(general, "Title", "stable_list_title").DockTop(HeaderHeight - Padding, Padding, 40).Aligned(Anchor.Left);
        // The bottom margin leaves room for the profile card, docked under the wide list with the
        // same CardHeight.
        var compact = Kit.Panel(browser, "CompactList").Node.Fill(0, 0, 0, MonsterProfileLayout.CardHeight + Theme.Gap).Hide();
        var sorting = Kit.Row(compact, "Sort", Theme.SmallGap, Anchor.Left).DockTop(HeaderHeight - Padding, Padding, 32);
        Kit.Icon(sorting, "Icon", "icon_sort", 56);
        // Keeps the order of Orders, since a button's position becomes the sort mode. The marks
        // below follow the same order, and the one for mode 0 is shown at first.
        List<Button> sortButtons = [.. Orders.Select(order => SortButton(sorting, order.Name, order.LabelId))];
        return new MonsterListView
        {
            monsterListItem = TileTemplate(GameController.TagMonsterListItem),
            generalListPanel = general,
            compactListPanel = compact,
            monsterInventoryStrip = Tiles(general),
            compactViewMonsterInventoryStrip = Tiles(compact),
            monsterSortPanel = sorting,
            sortButtons = sortButtons,
            sortMarks = sortButtons.Select((button, mode) => Kit.Highlight(button.Node, "Chosen").Fill(-8).Show(mode == 0)).Nodes(),
            compactModeButton = ModeButton(general, "CompactMode", "icon_grid"),
            generalModeButton = ModeButton(compact, "GeneralMode", "icon_list"),
        };
    }

    /// <summary>A monster tile that can be framed, held and moved into a fusion slot.</summary>
    public static Template TileTemplate(string name) => new(name, root =>
    {
        var tile = MonsterTileLayout.Layout(root.Sized(TileSide));
        // The handler sits on the tile's button node and starts disabled, so code that wants the
        // tile to be held or moved has to enable it. It gets the tile's root as
        // inventoryStripParent.
        tile.monsterPointerHandler = tile.monsterIconButton.Node.Add(new MonsterPointerDownHandler
        {
            Enabled = false,
            monsterImage = tile.image,
            normalFrameImage = tile.ground,
            highlightFrameImage = Kit.Highlight(tile.image.Node.Parent!, TileLayout.HighlightName),
            tickImage = tile.tick,
            lockImage = tile.lockIconImage,
            levelText = tile.level,
            emptyImage = tile.emptyImage,
            inventoryStripParent = root,
        });
    });

    /// <summary>
    /// Used for both panels, so the narrow and the wide grid share margins and cell size and differ
    /// in width and height through their panel.
    /// </summary>
    private static ScrollView Tiles(Node panel)
    {
        var well = Kit.Inset(panel, "Well").Node.Fill(Padding, HeaderHeight, Padding, Padding);
        return Kit.ScrollGrid(well, "Monsters", new Vector2(TileSide)).Culled();
    }

    private static Button SortButton(Node row, string name, string labelId)
    {
        var button = Kit.Button(row, name, labelId).Sized(204, 76);
        button.Label().FontSize = 28;
        return button;
    }

    private static Button ModeButton(Node panel, string name, string icon) =>
        Kit.IconButton(panel, name, icon, side: 84).Pin(Anchor.TopRight, -28, -24);
}
