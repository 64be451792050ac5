/*
 * Assembles the battle scene in three steps: five canvases, then a BattleView holding the parts
 * built on them, then the controller that createManager makes from that view. The HUD's handlers
 * are bound last because they call the controller.
 */
namespace Quillora.Client.Battle;

/// <summary>Lays out the battle scene: the place, the field, the controls, and the banners and panels over them.</summary>
internal static class BattleLayout
{
    /// <summary>
    /// Drawing orders from back to front. Ground effects at -1 fall between the place at -2 and the
    /// figures at 0, while overhead items and numbers stay below the HUD at 3. The effect and
    /// weather layouts use these values too, so keep the sequence when changing one.
    /// </summary>
    public const int PlaceOrder = -2;
    public const int GroundOrder = -1;
    public const int FigureOrder = 0;
    public const int OverheadOrder = 1;
    public const int NumberOrder = 2;

    private const int HudOrder = 3;
    private const int PanelOrder = 4;

    public static void Build(Node root) => Build(root, view => new BattleManager(view));

    /// <summary>The same scene around a controller of the caller's choice.</summary>
    public static T Build<T>(Node root, Func<BattleView, T> createManager) where T : BattleManager
    {
        var place = Kit.Canvas(root, "Place", PlaceOrder);
        var field = Kit.Canvas(root, "Field", FigureOrder);
        var controls = Kit.Canvas(root, "Hud", HudOrder);
        var banners = Kit.Canvas(root, "Banners", HudOrder);
        var panels = Kit.Canvas(root, "Panels", PanelOrder);
        var slots = new Node("Slots", field.Node);
        slots.Add(new Perspective2DSortMode());
        var team = FieldLayout.PlayerSlots(slots);
        // The overhead display and selection arrow of each player monster are on the field, not on
        // the HUD canvases, so they are listed separately for the victory panel's fadingOut.
        var markers = team.SelectMany(monster => new[] { monster.view.overhead, monster.view.selectionArrow });

        var view = new BattleView
        {
            canvasScalers = [place, field, controls, banners, panels],
            battleMapImage = Kit.Backdrop(place.Node, "Background"),
            playerSlots = team,
            enemySlots = FieldLayout.EnemySlots(slots),
            AOELocations = FieldLayout.AreaAnchors(field.Node),
            weatherParticlesHelper = WeatherLayout.Build(field.Node),
            battleStatusTemplate = BattleStatusLayout.Template,
            hud = BattleHudLayout.Build(controls.Node),
            uiCanvas = banners.Node,
            transitionPanel = TransitionPanelLayout.Build(panels.Node),
            victoryPanel = ResultPanelLayout.Victory(panels.Node, fadingOut: [controls.Node, banners.Node, .. markers]),
            losePanel = ResultPanelLayout.Defeat(panels.Node),
        };

        var manager = root.Add(createManager(view));
        view.hud.retreatButton.OnClick.Bind(manager.RetreatFromBattle);
        view.hud.autoAttackToggle.OnValueChanged.Bind(_ => manager.ToggleAutoAttack());

        // Added rather than bound, so that a guided battle can replace it.
        view.hud.speedButton.OnClick.Add(manager.SpeedUp);
        return manager;
    }
}
