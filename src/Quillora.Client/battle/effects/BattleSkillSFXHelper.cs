namespace Quillora.Client.Battle;

/// <summary>The sounds of an effect, played by its animation's events.</summary>
public sealed class BattleSkillSFXHelper : Component
{
    public required Animator animator;
    public required IReadOnlyList<SoundClip?> sfxClipList;

    /// <summary>Starts the animator's own clip, which times the sounds, from its beginning.</summary>
    public void TriggerSFXAnimator() => animator.Play(animator.Node.Name);

    public void PlaySFXIndex(int sfxIndex) => Audio.PlayAudioClip(sfxClipList[sfxIndex]);
}
