namespace Quillora.Client.Battle;

/// <summary>Tells a monster when the blow of its figure's attack animation lands.</summary>
public sealed class BattleMonsterAnimation : Component
{
    private Action? triggerAttack;

    public void InitializeTrigger(Action trigger) => triggerAttack = trigger;

    public void TriggerAttackDamage() => triggerAttack?.Invoke();
}
