namespace Quillora.Client.Battle;

/// <summary>An effect of one emitter. It lands at its animation's event, or when the emitter has finished.</summary>
public sealed class BattleSkillEffectComponent : BattleSkill
{
    public ParticleEmitter? skillEffect;

    private ParticleEmitter Effect => skillEffect ??= Node.Require<ParticleEmitter>();

    public override bool CheckIfTriggerDamage() => triggerDamage || !Effect.IsPlaying || !Node.IsLive;

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        Restart();
        Effect.Activate();
    }
}
