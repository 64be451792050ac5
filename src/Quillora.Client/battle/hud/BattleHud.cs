namespace Quillora.Client.Battle;

/// <summary>The battle's controls and displays around the field.</summary>
public sealed class BattleHud
{
    public required BattleRoundIndicator roundIndictor;
    public required Button retreatButton;
    public required Toggle autoAttackToggle;
    public required Button speedButton;
    public required Text battleSpeedText;

    /// <summary>One for each player slot, in the same order.</summary>
    public required IReadOnlyList<BattleMonsterPortrait> playerMonsterPortraits;
    public required BattlePotionButton healthPotionButton;
    public required BattlePotionButton manaPotionButton;

    public Text healthPotionQuantityText => healthPotionButton.quantityText;

    public Text manaPotionQuantityText => manaPotionButton.quantityText;
}
