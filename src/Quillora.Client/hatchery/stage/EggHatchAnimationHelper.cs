namespace Quillora.Client.Hatchery;

/// <summary>Raises the egg animator's flags when the egg has opened and when the reveal has played.</summary>
public sealed class EggHatchAnimationHelper(bool isPreHatchState) : IStateBehaviour
{
    public void OnStateUpdate(Animator animator)
    {
        if (!isPreHatchState && animator.NormalizedTime >= 1)
        {
            animator.SetBool(HatchStage.PostHatchFlag, true);
        }
    }

    public void OnStateExit(Animator animator)
    {
        if (isPreHatchState)
        {
            animator.SetBool(HatchStage.PreHatchFlag, true);
        }
    }
}
