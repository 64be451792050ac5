namespace Quillora.Client.Battle;

/// <summary>The parts of the battle scene, as its layout hands them to the controller.</summary>
public sealed class BattleView
{
    public required List<Canvas> canvasScalers;

    // The field.
    public required Image battleMapImage;
    public required IReadOnlyList<PlayerBattleMonster> playerSlots;
    public required IReadOnlyList<EnemyBattleMonster> enemySlots;

    /// <summary>The parent of the anchors of the effects that cover a whole side.</summary>
    public required Node AOELocations;
    public required Template battleStatusTemplate;
    public WeatherParticlesHelper? weatherParticlesHelper;

    // The controls.
    public required BattleHud hud;

    /// <summary>The parent of the skill banners.</summary>
    public required Node uiCanvas;
    public required TransitionPanel transitionPanel;
    public required VictoryPanel victoryPanel;
    public required LosePanel losePanel;
}
