namespace Quillora.Client.Collection;

#pragma warning disable CS8981 // The name is all lower case.

/// <summary>A development aid: plays the two animations of the skill tree panel, in turn with each press of the space key.</summary>
public sealed class skilltreefadein : Component
{
    public required Animator animator;
    public bool playstate;

    public void OnClickPlayHuman() => animator.SetTrigger(SkillTreeUIHelper.HumanLeavesTrigger);

    public void OnClickPlayMonster() => animator.SetTrigger(SkillTreeUIHelper.MonsterLeavesTrigger);

    protected override void OnUpdate()
    {
        if (Game.Current.Keyboard.WasTyped(' '))
        {
            Action play = playstate ? OnClickPlayHuman : OnClickPlayMonster;
            play();
            playstate = !playstate;
        }
    }
}
