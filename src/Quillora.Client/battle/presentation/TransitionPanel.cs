/*
 * Starts the round overlay's animations by firing triggers on the animator that
 * TransitionPanelLayout builds, so the state and trigger names here have to match its states. A
 * blackout stays up until EndBlackout plays the appear animation, and that one leads to the end
 * state that isEnd looks for.
 */
namespace Quillora.Client.Battle;

/// <summary>The overlay that announces a round, and blacks the field out while the next enemies are loaded.</summary>
public sealed class TransitionPanel : AnimationControl
{
    public const string transitionAnimationName = "Transition";
    public const string transitionAnimationTrigger = "transition";
    public const string blackoutAnimationName = "Blackout";
    public const string blackoutAnimationTrigger = "blackout";
    public const string appearAnimationName = "Appear";
    public const string appearAnimationTrigger = "appear";
    public const string EndState = "End";

    public required Text number;
    public required Image panel;

    public void ChangeNumber(int roundNumber) => number.Value = RecordText.Decimal(roundNumber);

    public void PlayRoundStartAnimation() => PlayAnimationByTrigger(transitionAnimationName, transitionAnimationTrigger);

    public void PlayBlackOutAnimation() => PlayAnimationByTrigger(blackoutAnimationName, blackoutAnimationTrigger);

    public void PlayAppearAnimation() => PlayAnimationByTrigger(appearAnimationName, appearAnimationTrigger);

    public void EndBlackout() => PlayAppearAnimation();

    /// <summary>
    /// Without an animator this is false, because null does not equal the state's name.
    /// </summary>
    public bool isEnd() => animator?.StateName == EndState;

    public void SetPanelBlack() => panel.Alpha = 1;

    /// <summary>
    /// One step of 255 above zero, so the panel is all but clear rather than fully so.
    /// </summary>
    public void SetPanelInvisible() => panel.Alpha = 1 / 255f;
}
