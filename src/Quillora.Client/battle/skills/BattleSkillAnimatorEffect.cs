namespace Quillora.Client.Battle;

/// <summary>An effect that is an animation only. It lands at the animation's event, or when it is hidden.</summary>
public sealed class BattleSkillAnimatorEffect : BattleSkill
{
    public override bool CheckIfTriggerDamage() => triggerDamage || !Node.IsLive;

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        Restart();
    }
}
