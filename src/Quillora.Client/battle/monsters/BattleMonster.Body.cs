/*
 * Builds and animates the visible figure of a monster. SetupAnimatorAndPosition creates it under
 * the "Monster" anchor and connects its hit event to the attack; until then spriteRenderer and
 * animator may be null, which the other methods allow for. RemoveFromScreen fades the figure out
 * on death.
 */
namespace Quillora.Client.Battle;

public abstract partial class BattleMonster
{
    public const string BodyAnchorName = "Monster";

    // A clip is named "monster_NNN_" and then what it shows.
    private const int ClipPrefixLength = 12;
    private const float DeathFadeSeconds = 0.5f;
    private const float SpeedPerAnimationRate = 5000;

    /// <summary>The root of the figure.</summary>
    public Node? spriteRenderer;
    public Animator? animator;

    /// <summary>
    /// From what a clip shows to its full name: "monster_012_idle" is found under "idle". Two clips
    /// with the same ending would make ToDictionary throw.
    /// </summary>
    private Dictionary<string, string> animationClips = [];

    public void SetShadowSize(int size) => view.shadow.Scaled(size switch
    {
        1 => 0.15f,
        3 => 0.5f,
        4 => 1,
        _ => 0.3f,
    });

    public void SetupAnimatorAndPosition(Template monsterAnimation)
    {
        // The slot must contain this anchor; the code below uses it without a null check.
        var stand = AnchorNamed(BodyAnchorName)!;
        spriteRenderer = monsterAnimation.Instantiate(stand);
        var figure = spriteRenderer.Require<Figure>();
        var battleMonsterAnimation = spriteRenderer.Add(new BattleMonsterAnimation());
        battleMonsterAnimation.InitializeTrigger(TriggerAttack);
        // Ties the blow to the moment the animation reports a hit, not to the start of the swing.
        figure.Hit.Add(battleMonsterAnimation.TriggerAttackDamage);
        animator = figure.Animator;
        animationClips = animator.Clips.ToDictionary(clip => clip.Name[ClipPrefixLength..], clip => clip.Name);
        // HeadTop is measured in the figure's own scale, so a height of 2 under a stand scaled 1.5
        // puts the overhead display at 3.
        view.overhead.At(0, figure.HeadTop.Y * stand.Scale.Y);
        ChangeState(STATES.Idle, forceAnimationChange: true);
    }

    /// <summary>
    /// Speed 0 plays at the normal rate, 1000 at 1.2 and 5000 at double. Nothing happens before the
    /// figure exists.
    /// </summary>
    public void SetAnimationSpeed() => animator?.Speed = (currentAttributes[ATTRIBUTES.Speed] / SpeedPerAnimationRate) + 1;

    public Node? AnchorNamed(string? name) => name is null ? null : GameManager.FindObject(Node, name);

    /// <summary>Flashes the figure white, fades it and takes the monster off the field.</summary>
    public IEnumerator<Wait> RemoveFromScreen()
    {
        yield return Wait.Frame;
        ultiAnimation = null;
        spriteRenderer?.Flash = 1;
        // The coroutine does not wait for the fade; hiding and disabling happen in the completion
        // callback, half a second later.
        Tween.Value(view.bodyMotion, 1, 0, DeathFadeSeconds, alpha => spriteRenderer?.Alpha = alpha).OnComplete(() =>
        {
            Tween.Cancel(this);
            this.Hide();
            Enabled = false;
        });
    }

    private void ShowHit()
    {
        // A skill can still land on a monster that has left the field.
        if (Node.IsLive)
        {
            view.attackedAnimation.Activate();
            view.bodyMotion.Flinch();
        }
    }
}
