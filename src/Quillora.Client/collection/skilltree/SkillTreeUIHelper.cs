namespace Quillora.Client.Collection;

/// <summary>The panel with the two trees. One stands in the middle; a swipe or a button exchanges it for the other.</summary>
public sealed class SkillTreeUIHelper : Component
{
    // A trigger is named after the tree that goes to the side.
    public const string HumanLeavesTrigger = "human";
    public const string MonsterLeavesTrigger = "monster";
    public const float MoveSeconds = 0.5f;

    /// <summary>By skill index.</summary>
    public required IReadOnlyList<SkillIcon> skillIconButtons;
    public required Node humanSkillTreeObj;
    public required Node monsterSkillTreeObj;
    public required Animator skillTreeAnimator;
    public required Button moveLeftButton;
    public required Button moveRightButton;
    public required SwipeManager swipeManager;
    public required Node leftRectTrans;
    public required Node rightRectTrans;
    public Vector2 minScale = new(0.1f);

    /// <summary>0 while the human tree is in front, 1 while the monster tree is.</summary>
    public int currentSkillTreeIndex;

    private bool IsHumanInFront => currentSkillTreeIndex == 0;

    private Node Front => IsHumanInFront ? humanSkillTreeObj : monsterSkillTreeObj;

    private Node Aside => IsHumanInFront ? monsterSkillTreeObj : humanSkillTreeObj;

    public void InitSkillTreeDisplay()
    {
        Front.LocalPosition = Vector2.Zero;
        Aside.WorldPosition = leftRectTrans.WorldPosition;
        Animate();
    }

    public void MoveLeft() => Exchange(entry: rightRectTrans, exit: leftRectTrans);

    public void MoveRight() => Exchange(entry: leftRectTrans, exit: rightRectTrans);

    protected override void OnWake()
    {
        InitSkillTreeDisplay();
        swipeManager.Initialize(MoveLeft, MoveRight, null, null, isSwipeScrolling: false);
    }

    private void Exchange(Node entry, Node exit)
    {
        if (Tween.IsTweening(humanSkillTreeObj) || Tween.IsTweening(monsterSkillTreeObj))
        {
            return;
        }

        Aside.WorldPosition = entry.WorldPosition;
        Aside.Scale = minScale;
        Slide(Aside, Node.WorldPosition, Vector2.One);
        Slide(Front, exit.WorldPosition, minScale);
        currentSkillTreeIndex = IsHumanInFront ? 1 : 0;
        Animate();

        static void Slide(Node tree, Vector2 place, Vector2 scale)
        {
            Tween.MoveInWorld(tree, place, MoveSeconds).Eased(Ease.InOutSine);
            Tween.Scale(tree, scale, MoveSeconds).Eased(Ease.InOutSine);
        }
    }

    private void Animate() => skillTreeAnimator.SetTrigger(IsHumanInFront ? MonsterLeavesTrigger : HumanLeavesTrigger);
}
