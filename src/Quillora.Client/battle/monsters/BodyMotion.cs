namespace Quillora.Client.Battle;

/// <summary>Moves a figure's stand: toward the other side with a blow, and back from a hit.</summary>
public sealed class BodyMotion : Component
{
    public const string LungeTrigger = "lunge";
    public const string FlinchTrigger = "flinch";

    /// <summary>Two animators, so that a monster can be hit in the middle of its own blow.</summary>
    public required Animator lunge;
    public required Animator flinch;

    public void Lunge(float speed)
    {
        lunge.Speed = speed;
        lunge.SetTrigger(LungeTrigger);
    }

    public void Flinch() => flinch.SetTrigger(FlinchTrigger);
}
