/*
 * Builds the popup with the figure's stage at the left and the statistics, skills and Continue
 * button at the right. The widgets are gathered into one RewardMonsterWidgets, which the create
 * function turns into the panel, so a subclass of RewardMonsterPanel gets the same layout. The
 * panel is added to the popup's root, which also serves as its parentCanvas.
 */
namespace Quillora.Client.Collection;

/// <summary>Lays out the new-monster panel, hidden, over everything else that a scene draws.</summary>
internal static class RewardMonsterPanelLayout
{
    /// <summary>
    /// FillInformation reads this back from the root and draws the figure at 101.
    /// </summary>
    private const int Order = 100;
    private const float StageWidth = 600;

    public static RewardMonsterPanel Build(Node parent) => Build(parent, widgets => new RewardMonsterPanel(widgets));

    public static TPanel Build<TPanel>(Node parent, Func<RewardMonsterWidgets, TPanel> create) where TPanel : RewardMonsterPanel
    {
        var popup = Kit.Popup(parent, "RewardMonsterPanel", "monster_reward_title", Theme.LargePopup);
        popup.Root.SortingLayer = SortingLayer.Overlay;
        popup.Root.SortingOrder = Order;

        var stage = Kit.Inset(popup.Body, "Stage").Node.DockLeft(StageWidth);
        var halos = Spotlight(stage);
        var element = ElementLayout.Badge(stage, "Element").Pin(Anchor.Bottom, 0, 28);
        // Hands the halos to the badge's controller, so that one ElementController has both.
        element.panelElements = halos;

        var facts = Kit.Group(popup.Body, "Facts").Fill(StageWidth + Theme.Margin, 0, 0, 0);
        // The statistics take the top 196 and the skill title runs from 206 to 262, so the list
        // starts at 268. The 108 at the bottom keeps it clear of the Continue button.
        var skills = Kit.ScrollColumn(Kit.Inset(facts, "Skills").Node.Fill(0, 268, 0, 108), "SkillList", Theme.SmallGap).Culled();
        return popup.Root.Add(create(new RewardMonsterWidgets
        {
            parentCanvas = popup.Root,
            monsterName = Kit.Heading(stage, "Name", size: Theme.TitleSize).DockTop(80, 20, 24),
            resonanceStarControllerScript = StarsLayout.Build(stage, "Stars", 60).Pin(Anchor.Top, 0, -104),
            monsterObject = FigureSlotLayout.Build(stage, "Figure").Pin(Anchor.Bottom, 0, 150),
            elementController = element,
            statistics = StatisticsLayout.Build(Kit.Group(facts, "Values").DockTop(196), columns: 3),
            skillNameText = SkillRowLayout.Title(Kit.Group(facts, "SkillTitle").DockTop(56, 206)),
            skillListPanel = skills.Content,
            scrollRect = skills,
            closeButton = Kit.PrimaryButton(facts, "Continue", "monster_reward_continue").Pin(Anchor.Bottom),
        }));
    }

    private static List<Node> Spotlight(Node stage)
    {
        // Rays and halos hang on one node and so keep a common centre; the rays measure 576
        // against the halos' 600.
        var centre = new Node("Spotlight", stage).At(0, -40);
        Kit.Rays(centre, StageWidth - 24, Color.White.WithAlpha(0.3f), turnSeconds: 40);
        return ElementLayout.Halos(centre, StageWidth);
    }
}
