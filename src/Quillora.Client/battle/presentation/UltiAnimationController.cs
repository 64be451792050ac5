namespace Quillora.Client.Battle;

/// <summary>The banner that announces a monster's skill.</summary>
public sealed class UltiAnimationController : Component
{
    public const string PlayTrigger = "PlayUlti";
    public const string BackgroundTrigger = "MoveToBackground";

    public required Text skillName;
    public required Text skillNameShadow;
    public required Node ultiAnimationObject;

    /// <summary>The backdrops, one for each element.</summary>
    public required IReadOnlyList<Node> waves;
    public required Image monsterImage;

    private Animator? animator;

    private Animator Animator => animator ??= ultiAnimationObject.Require<Animator>();

    public void Initialize(int element, Sprite? monsterSprite)
    {
        // A banner may have gone back to its pool in the middle of its animation.
        ultiAnimationObject.Hide();
        monsterImage.Sprite = monsterSprite;
        waves.ShowOnly(element);
    }

    public void SetSkillNameAndLevel(string name, int level) =>
        skillName.Value = skillNameShadow.Value = $"{name} {Localize("level_short", level)}";

    public void PlayUlti()
    {
        // A side's banners share one place, so the newest sends the others away.
        foreach (var other in Node.Parent?.Children.Where(banner => banner.Name == Node.Name && banner != Node) ?? [])
        {
            if (other.Get<UltiAnimationController>() is { ultiAnimationObject.IsShown: true } playing)
            {
                playing.SendToBackground();
            }
        }

        Node.SiblingIndex = int.MaxValue;
        ultiAnimationObject.Show();
        Animator.SetTrigger(PlayTrigger);
    }

    public void SendToBackground() => Animator.SetTrigger(BackgroundTrigger);
}
