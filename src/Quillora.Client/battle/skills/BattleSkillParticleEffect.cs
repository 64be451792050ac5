namespace Quillora.Client.Battle;

/// <summary>An effect whose animation starts its emitter. It lands at the animation's event and at no other time.</summary>
public sealed class BattleSkillParticleEffect : BattleSkill
{
    public ParticleEmitter? skillEffect;

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        Restart();
    }

    public void PlayEffect() => skillEffect?.Activate();
}
