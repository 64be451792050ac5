namespace Quillora.Client.Battle;

/// <summary>An effect of several emitters. It lands at its animation's event, or when the last of them has finished.</summary>
public sealed class BattleSkillCompositeEffect : BattleSkill
{
    public CompositeEffect? skillEffect;

    private CompositeEffect Effect => skillEffect ??= Node.Require<CompositeEffect>();

    public override bool CheckIfTriggerDamage() => triggerDamage || !Effect.IsPlaying || !Node.IsLive;

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        Restart();
        Effect.Activate();
    }
}
