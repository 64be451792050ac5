/*
 * Shows a panel, starts its animation by a trigger and reports whether it is playing.
 */
namespace Quillora.Client.Battle;

/// <summary>A panel whose animations the battle starts and waits for.</summary>
public class AnimationControl : Component
{
    public string? currentAnimationName;
    public Animator? animator;

    public void PlayAnimation(string animation)
    {
        this.Show();
        currentAnimationName = animation;
    }

    public void PlayAnimationByTrigger(string animation, string trigger)
    {
        if (animator is not null)
        {
            PlayAnimation(animation);
            animator.SetTrigger(trigger);
        }
    }

    /// <summary>
    /// Compares state names, so the name given to PlayAnimation must be exactly that of the
    /// animator's state.
    /// </summary>
    public bool IsPlayingAnimation() => animator is not null && animator.StateName == currentAnimationName;
}
