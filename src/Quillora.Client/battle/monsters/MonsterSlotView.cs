namespace Quillora.Client.Battle;

/// <summary>The parts of a place on the field that monsters of both sides have.</summary>
public sealed class MonsterSlotView
{
    public required Node selectionArrow;
    public required Button selectionButton;
    public required Node shadow;

    /// <summary>Holds the labels and bars; it is lifted to the top of each figure.</summary>
    public required Node overhead;
    public required Image hpBar;
    public required Text monsterLevelText;
    public required Node statusPanel;
    public required BattleNumberDisplay battleNumberDisplay;

    /// <summary>Played on every hit taken.</summary>
    public required CompositeEffect attackedAnimation;
    public required BodyMotion bodyMotion;
}
