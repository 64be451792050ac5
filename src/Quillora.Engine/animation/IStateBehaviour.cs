namespace Quillora.Engine;

/// <summary>Code that runs with a state of an <see cref="Animator"/>.</summary>
public interface IStateBehaviour
{
    /// <summary>Runs each frame while the state plays.</summary>
    void OnStateUpdate(Animator animator);

    /// <summary>Runs when the state is left for another, by a transition or by <see cref="Animator.Play"/>.</summary>
    void OnStateExit(Animator animator);
}
