/*
 * Creates the canvas of the world map and wires its parts into a MapManager, which takes over from
 * there. The land goes into the empty "World" node once its bundle is loaded; the area window and
 * the city tile share the stage below the top bar. The window starts hidden and holds a story
 * column on the left and, on the right, difficulty tabs over a scrolling list of level rows.
 */
namespace Quillora.Client.Adventure;

/// <summary>Lays out the world map's scene. The land itself comes from a bundle.</summary>
internal static class MapLayout
{
    private const float StoryWidth = 440;

    private static readonly Vector2 WindowSize = new(1792, 856);
    /// <summary>
    /// The position is the difficulty number that MapManager gives to a tab's click, so Normal is
    /// 0. The lower-case name ends the label's key, as in map_area_level_difficulty_normal.
    /// </summary>
    private static readonly string[] Difficulties = ["Normal", "Heroic", "Mythic"];

    public static void Build(Node root)
    {
        var canvas = Kit.Canvas(root, "Canvas").Node;
        var container = Kit.Group(canvas, "World");
        // Comes after the world and before the windows among the canvas's children, so that it
        // dims the land and not an open panel.
        var fader = Kit.Dim(canvas, "Fader").Hide();
        var stage = Kit.Group(canvas, "Windows").Fill(0, TopBar.Height, 0, 0);

        var area = Kit.Window(stage, "AreaPanel", null, WindowSize);
        var story = Kit.Group(area.Body, "Story").DockLeft(StoryWidth);
        var levels = Kit.Group(area.Body, "Levels").Fill(StoryWidth + Theme.Margin, -Theme.Gap, 0, 0);
        var tabs = Tabs(levels);
        var well = Kit.Inset(levels, "Well").Fill(0, Theme.TabSize.Y, 0, 0).Node;
        var list = Kit.ScrollColumn(well, "List", 12).Fill(Theme.SmallGap);
        var city = CityTileLayout.Build(stage);
        var bar = TopBar.Build(canvas, "map_title").WithEmblem("icon_map");

        var map = root.Add(new MapManager
        {
            backButton = bar.BackButton,
            resourcePanel = bar.Resources,
            mapCanvas = canvas,
            mapPanelContainer = container,
            darkFaderPanel = fader.Node,
            mapLevelPanel = area.Root.Hide(),
            mapAreaName = area.Title,
            mapAreaImagePanel = Kit.Icon(story, "Picture", null, 520).Pin(Anchor.Top, 0, 32),
            mapAreaDescription = Kit.Label(story, "Description", size: 30).DockBottom(256).Aligned(Anchor.Top),
            tabButtons = [.. tabs.Select(tab => tab.Button)],
            tabHelperScript = Kit.TabMarker(levels, tabs),
            closeButton = area.CloseButton.Show(),
            areaLevelScrollRect = list,
            mapAreaLevelList = new PooledList<MapAreaLevelListItem>(LevelRowLayout.Template, list.Content, 10, 30),
            thoremCityPanel = city,
        });
        map.tabHelperScript.UpdateHighlightTab(0);
    }

    private static Tab[] Tabs(Node parent)
    {
        var row = Kit.Row(parent, "Tabs", Theme.SmallGap, Anchor.Left).DockTop(Theme.TabSize.Y, inset: 24);
        return
        [
            .. Difficulties.Select(name =>
                Kit.Tab(row, name, "map_area_level_difficulty_" + name.ToLowerInvariant(), Audio.PlayIconTapEffect)),
        ];
    }
}
