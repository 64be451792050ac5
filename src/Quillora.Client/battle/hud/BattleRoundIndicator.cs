namespace Quillora.Client.Battle;

/// <summary>Shows which round of how many is being fought.</summary>
public sealed class BattleRoundIndicator : Component
{
    public required Text roundText;
    public required Bar roundIndicator;

    public void SetRound(int current, int max)
    {
        roundText.Value = Localize("battle_round", current, max);
        roundIndicator.Value = (float)current / max;
    }
}
