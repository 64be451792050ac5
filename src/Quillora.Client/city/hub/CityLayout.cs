namespace Quillora.Client.City;

/// <summary>Lays out the city: the town, whose buildings are the buttons, and the widgets and popups over it.</summary>
internal static class CityLayout
{
    /// <summary>Above the buildings' signs.</summary>
    private const int InterfaceOrder = 2;

    public static void Build(Node root)
    {
        var town = Kit.Backdrop(Kit.Canvas(root, "Canvas").Node, "Town", "place_city").Node;
        SceneryLayout.Build(town);

        // From back to front.
        var gate = BuildingLayout.Build(town, SceneList.MAP, "city_gate", new(-630, 157), "city_place_map", isMain: true);
        var academy = BuildingLayout.Build(town, SceneList.ACADEMY, "city_academy", new(-80, 192), "city_place_academy");
        var tree = BuildingLayout.Build(town, SceneList.SKILLTREE, "city_tree", new(370, 197), "city_place_skill_tree");
        var hatchery = BuildingLayout.Build(town, SceneList.HATCHERY, "city_hatchery", new(-390, -103), "city_place_hatchery");
        var shop = BuildingLayout.Build(town, SceneList.SHOP, "city_shop", new(330, -108), "city_place_shop");
        var field = BuildingLayout.Build(town, SceneList.RANCH, "city_field", new(-740, -233), "city_place_ranch");
        var stable = BuildingLayout.Build(town, SceneList.INVENTORY, "city_stable", new(-220, -373), "city_place_inventory");
        var storehouse = BuildingLayout.Build(town, SceneList.ITEMINVENTORY, "city_storehouse", new(230, -368), "city_place_items");
        field.Interactable = false;

        var canvas = Kit.Canvas(root, "Interface", InterfaceOrder).Node;
        var playerCard = PlayerCardLayout.Build(canvas);
        var resources = ResourcePanelLayout.Build(canvas);
        var buffs = BuffLayout.Chip(canvas);
        var menu = Kit.Row(canvas, "Menu", 24, Anchor.Right).Sized(720, 104).Pin(Anchor.BottomRight, -Theme.Margin, 40);
        var corner = Kit.Row(canvas, "Corner", 24, Anchor.Left).Sized(360, 104).Pin(Anchor.BottomLeft, Theme.Margin, 40);
        var news = MenuButton(menu, "News", "icon_news", "city_button_news");
        var archive = MenuButton(menu, "Archive", "icon_scroll", "city_button_archive");
        var mail = MenuButton(menu, "Mail", "icon_mail", "city_button_mail");
        var settings = MenuButton(corner, SceneList.SETTINGS, "icon_settings", "city_button_settings");
        var daily = MenuButton(corner, "Daily", "icon_calendar", "city_button_daily").Hide();

        var buffList = Kit.Popup(canvas, "BuffList", "city_buffs_title", Theme.SmallPopup);
        var newsPopup = NewsLayout.Popup(canvas);
        var city = root.Add(new CityManager
        {
            playerCard = playerCard,
            resourcePanel = resources,
            newsPanel = newsPopup,
            newsListPanel = NewsLayout.List(canvas, newsPopup),
            newsButton = news,
            fieldButton = field,
            loginBonusPanel = LoginBonusLayout.Build(canvas, resources),
            dailyButton = daily.Node,
            notificationObjectList = [.. new[] { gate, academy, stable, storehouse, hatchery, tree }.Select(BuildingLayout.AddBadge)],
            buffIconObjectsList = [.. buffs.Node.AllInChildren<BuffListIcon>(includeHidden: true)],
            buffTextListItem = BuffLayout.RowTemplate,
            buffTextListPanel = ListPopup.Fill(buffList, "icon_clock", "city_buffs_empty"),
        });

        gate.OnClick.Bind(city.GotoMap);
        academy.OnClick.Bind(city.GotoAcademy);
        tree.OnClick.Bind(city.GotoSkillTree);
        hatchery.OnClick.Bind(city.GotoHatchery);
        shop.OnClick.Bind(city.GotoShop);
        field.OnClick.Bind(city.GotoRanch);
        stable.OnClick.Bind(city.GotoInventory);
        storehouse.OnClick.Bind(city.GotoItemInventory);
        settings.OnClick.Bind(city.GotoSettings);
        news.OnClick.Bind(city.DisplayNewsPopup);
        archive.OnClick.Bind(city.DisplayNews);
        daily.OnClick.Bind(city.LaunchLoginPopup);
        mail.OnClick.Bind(MailLayout.Build(canvas).Initialize);
        buffs.OnClick.Bind(city.LoadAndDisplayPlayerBuffs);
        buffs.OnClick.Bind(() => buffList.Root.Show());
        buffList.OnClose(() => buffList.Root.Hide());
    }

    private static Button MenuButton(Node row, string name, string icon, string labelId)
    {
        var button = Kit.IconButton(row, name, icon, Audio.PlayTapOpenEffect);
        Kit.Heading(button.Node, "Label", labelId, Theme.CaptionSize).DockBottom(40, -28, -14);
        return button;
    }
}
