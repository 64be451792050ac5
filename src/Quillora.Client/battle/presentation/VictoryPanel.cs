/*
 * Plays the victory animation through the inherited PlayAnimationByTrigger, with the state and
 * trigger names declared here.
 */
namespace Quillora.Client.Battle;

/// <summary>The panel of a won battle.</summary>
public sealed class VictoryPanel : AnimationControl
{
    public const string victoryAnimationName = "Victory";
    public const string victoryAnimationTrigger = "victory";

    public void PlayWinAnimation() => PlayAnimationByTrigger(victoryAnimationName, victoryAnimationTrigger);
}
