/*
 * Assembles the city scene. Build puts the town on one canvas and the widgets, menus and popups on
 * a second one above it, then hands them to a CityManager and binds the buttons to its methods.
 * The order matters: the manager needs the finished parts, and the bindings need the manager.
 * BuildTown stands apart from this wiring, so a town can also be built with buttons that only play
 * their tap sound.
 */
namespace Quillora.Client.City;

/// <summary>Lays out the city: the town, whose buildings are the buttons, and the widgets and popups over it.</summary>
internal static class CityLayout
{
    private const float MenuGap = 48;

    /// <summary>Above the buildings' signs.</summary>
    private const int InterfaceOrder = 2;

    public static void Build(Node root)
    {
        // Keyed by scene name, so the lookups below throw if BuildTown leaves out a scene that
        // they ask for.
        var buildings = BuildTown(Kit.Canvas(root, "Canvas").Node);
        // The ranch starts disabled though its click is bound below; CityManager receives it as
        // fieldButton and so can enable it.
        buildings[SceneList.RANCH].Interactable = false;

        var canvas = Kit.Canvas(root, "Interface", InterfaceOrder).Node;
        var playerCard = PlayerCardLayout.Build(canvas);
        var resources = ResourcePanelLayout.Build(canvas);
        var buffs = BuffLayout.Chip(canvas);
        var menu = Kit.Row(canvas, "Menu", MenuGap, Anchor.Right).Sized(720, 104).Pin(Anchor.BottomRight, -Theme.Margin, 40);
        var corner = Kit.Row(canvas, "Corner", MenuGap, Anchor.Left).Sized(360, 104).Pin(Anchor.BottomLeft, Theme.Margin, 40);
        var news = MenuButton(menu, "News", "icon_news", "city_button_news");
        var archive = MenuButton(menu, "Archive", "icon_scroll", "city_button_archive");
        var mail = MenuButton(menu, "Mail", "icon_mail", "city_button_mail");
        var settings = MenuButton(corner, SceneList.SETTINGS, "icon_settings", "city_button_settings");
        // Hidden from the start; CityManager holds its node as dailyButton and can show it.
        var daily = MenuButton(corner, "Daily", "icon_calendar", "city_button_daily").Hide();

        var buffList = Kit.Popup(canvas, "BuffList", "city_buffs_title", Theme.SmallPopup);
        // Built before the manager because both the manager and the news list take this same
        // popup.
        var newsPopup = NewsLayout.Popup(canvas);
        // The badges follow the order of CityManager.BadgeScenes, and each scene in it must have a
        // building in the town. The buff icons are collected with includeHidden because Chip
        // creates them hidden; without it the list could come out empty.
        var city = root.Add(new CityManager
        {
            playerCard = playerCard,
            resourcePanel = resources,
            newsPanel = newsPopup,
            newsListPanel = NewsLayout.List(canvas, newsPopup),
            newsButton = news,
            fieldButton = buildings[SceneList.RANCH],
            loginBonusPanel = LoginBonusLayout.Build(canvas, resources),
            dailyButton = daily.Node,
            notificationObjectList = [.. CityManager.BadgeScenes.Select(scene => BuildingLayout.AddBadge(buildings[scene]))],
            buffIconObjectsList = [.. buffs.Node.AllInChildren<BuffListIcon>(includeHidden: true)],
            buffTextListItem = BuffLayout.RowTemplate,
            buffTextListPanel = ListPopupLayout.Fill(buffList, "icon_clock", "city_buffs_empty"),
        });

        // These listeners add to the tap sound that each button was given when it was built.
        buildings[SceneList.MAP].OnClick.Bind(city.GotoMap);
        buildings[SceneList.ACADEMY].OnClick.Bind(city.GotoAcademy);
        buildings[SceneList.SKILLTREE].OnClick.Bind(city.GotoSkillTree);
        buildings[SceneList.HATCHERY].OnClick.Bind(city.GotoHatchery);
        buildings[SceneList.SHOP].OnClick.Bind(city.GotoShop);
        buildings[SceneList.RANCH].OnClick.Bind(city.GotoRanch);
        buildings[SceneList.INVENTORY].OnClick.Bind(city.GotoInventory);
        buildings[SceneList.ITEMINVENTORY].OnClick.Bind(city.GotoItemInventory);
        settings.OnClick.Bind(city.GotoSettings);
        news.OnClick.Bind(city.DisplayNewsPopup);
        archive.OnClick.Bind(city.DisplayNews);
        daily.OnClick.Bind(city.LaunchLoginPopup);
        // The mail popup is built once, here; a tap only calls its Initialize.
        mail.OnClick.Bind(MailLayout.Build(canvas).Initialize);
        // One tap has two listeners: the manager loads the player's buffs and the other shows the
        // popup. Closing only hides the popup, so the same one serves the next tap.
        buffs.OnClick.Bind(city.LoadAndDisplayPlayerBuffs);
        buffs.OnClick.Bind(() => buffList.Root.Show());
        buffList.OnClose(() => buffList.Root.Hide());
    }

    /// <summary>The town with its scenery. Gives the buildings by the names of their scenes; none leads anywhere yet.</summary>
    public static Dictionary<string, Button> BuildTown(Node canvas)
    {
        var town = Kit.Backdrop(canvas, "Town", "place_city").Node;
        // Added before the buildings, so the scenery lies behind them.
        SceneryLayout.Build(town);

        // From back to front.
        Button[] buildings =
        [
            BuildingLayout.Build(town, SceneList.MAP, "city_gate", new(-630, 157), "city_place_map", isMain: true),
            BuildingLayout.Build(town, SceneList.ACADEMY, "city_academy", new(-80, 192), "city_place_academy"),
            BuildingLayout.Build(town, SceneList.SKILLTREE, "city_tree", new(370, 197), "city_place_skill_tree"),
            BuildingLayout.Build(town, SceneList.HATCHERY, "city_hatchery", new(-390, -103), "city_place_hatchery"),
            BuildingLayout.Build(town, SceneList.SHOP, "city_shop", new(330, -108), "city_place_shop"),
            BuildingLayout.Build(town, SceneList.RANCH, "city_field", new(-740, -233), "city_place_ranch"),
            BuildingLayout.Build(town, SceneList.INVENTORY, "city_stable", new(-220, -373), "city_place_inventory"),
            BuildingLayout.Build(town, SceneList.ITEMINVENTORY, "city_storehouse", new(230, -368), "city_place_items"),
        ];
        // Each building's node is named after its scene, which makes the name the key; two
        // buildings with the same scene would throw here.
        return buildings.ToDictionary(building => building.Node.Name);
    }

    private static Button MenuButton(Node row, string name, string icon, string labelId)
    {
        // The button only plays a sound when tapped; Build binds the action once the manager
        // exists.
        var button = Kit.IconButton(row, name, icon, Audio.PlayTapOpenEffect);
        Kit.Heading(button.Node, "Label", labelId, Theme.CaptionSize).DockBottom(40, -28, -14);
        return button;
    }
}
