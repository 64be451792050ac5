namespace Quillora.Client.Frame;

/// <summary>A developer's tool: the space key sets a switch of an animator.</summary>
public sealed class AnimationHelper : Component
{
    public required Animator currentAnimator;
    public required string triggerString;

    public void playAnimator() => currentAnimator.SetBool(triggerString, true);

    protected override void OnUpdate()
    {
        if (Game.Current.Keyboard.WasTyped(' '))
        {
            playAnimator();
        }
    }
}
