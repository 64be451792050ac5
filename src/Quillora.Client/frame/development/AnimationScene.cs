namespace Quillora.Client.Frame;

/// <summary>A developer's scene that makes a character attack.</summary>
public sealed class AnimationScene : SceneController
{
    public required Node character;

    private Animator? anim;

    public void TriggerAttack() => anim?.SetTrigger(Figure.AttackTrigger);

    protected override void OnOpen() => anim = character.Get<Animator>();
}
