namespace Quillora.Client.Battle;

/// <summary>The panel of a defeat or a retreat.</summary>
public sealed class LosePanel : AnimationControl
{
    public const string loseAnimationName = "Lose";
    public const string loseAnimationTrigger = "lose";

    public void PlayLoseAnimation() => PlayAnimationByTrigger(loseAnimationName, loseAnimationTrigger);
}
