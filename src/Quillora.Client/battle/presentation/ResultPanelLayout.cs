/*
 * Builds the victory and defeat panels, each with a single clip that drives its parts on one
 * timeline. Both roots start hidden; playing the panel's animation shows the root and fires the
 * trigger that Animate tied to the clip. The clip takes its name from the panel's constant,
 * because AnimationControl compares that name with the animator's state to tell whether the panel
 * is playing.
 */
namespace Quillora.Client.Battle;

/// <summary>Lays out the panels of a won and of a lost battle.</summary>
internal static class ResultPanelLayout
{
    /// <summary>
    /// The panel clears itself and <paramref name="fadingOut"/> away within two seconds: the screen is then captured as
    /// the backdrop of the results.
    /// </summary>
    public static VictoryPanel Victory(Node parent, IEnumerable<Node> fadingOut)
    {
        var root = Kit.Dim(parent, "Victory").Tinted(Theme.Dim.WithAlpha(0.45f)).Hide().Node;
        var rays = Kit.Icon(root, "Rays", "rays", 1300).At(0, 100).Tinted(Theme.Gold);
        var crest = new Node("Crest", root).At(0, 100);
        Kit.Icon(crest, "Laurel", "laurel", 600);
        Kit.Icon(crest, "Trophy", "icon_trophy", 256).At(0, 40);
        var title = Title(root, "battle_victory", Theme.Gold, Color.White);
        var confetti = Confetti(root);

        // The root is fully in at 0.2 seconds, holds until 1.65 and is gone at 1.9, while the rays
        // turn the whole time.
        var clip = new Clip(VictoryPanel.victoryAnimationName, 1.9f)
            .Alpha(root, (0, 0), (0.2f, 1), (1.65f, 1), (1.9f, 0))
            .Rotation(rays, (0, 0), (1.9f, -40, Ease.Linear))
            .Scale(crest, (0, 0.3f), (0.4f, 1, Ease.OutBack))
            .Scale(title, (0.1f, 0), (0.45f, 1, Ease.OutBack))
            .Event(0, () => Audio.PlayBuiltIn("battle_victory"))
            .Event(0.2f, confetti.Activate);
        // These nodes lie outside the panel, so the root's alpha does not reach them and each
        // needs its own track.
        foreach (var node in fadingOut)
        {
            clip.Alpha(node, (0, 1), (0.3f, 0));
        }

        return root.Add(new VictoryPanel { animator = Animate(root, clip, VictoryPanel.victoryAnimationTrigger) });
    }

    public static LosePanel Defeat(Node parent)
    {
        var root = Kit.Dim(parent, "Defeat").Hide().Node;
        var halo = Kit.Icon(root, "Halo", "glow", 900).At(0, 120).Tinted(Theme.Indigo);
        var flag = Kit.Icon(root, "Flag", "icon_flag", 280);
        var title = Title(root, "battle_defeat", Theme.MutedText, Color.Parse("#8f86c8"));
        var advice = Kit.Label(root, "Advice", "battle_defeat_advice", 36).Sized(1700, 112).At(0, -300);

        // Unlike the victory clip, this one ends with the root at full alpha, so the panel stays
        // in view. The flag drops from 360 to 130, and the advice appears last, from 1 second on.
        var clip = new Clip(LosePanel.loseAnimationName, 1.6f)
            .Alpha(root, (0, 0), (0.5f, 1))
            .Scale(halo, (0, 0.4f), (1, 1))
            .Y(flag, (0, 360), (0.7f, 130, Ease.OutBack))
            .Rotation(flag, (0.5f, 0), (1.2f, -10))
            .Scale(title, (0.2f, 0), (0.7f, 1, Ease.OutBack))
            .Alpha(advice, (1, 0), (1.6f, 1))
            .Event(0, () => Audio.PlayBuiltIn("battle_defeat"));
        return root.Add(new LosePanel { animator = Animate(root, clip, LosePanel.loseAnimationTrigger) });
    }

    private static Node Title(Node root, string stringId, Color color, Color ribbonTint)
    {
        // The ribbon is returned as the parent of the heading, so scaling it moves both together.
        var ribbon = Kit.Surface(root, "Ribbon", "ribbon").Sized(960, 192).At(0, -130).Tinted(ribbonTint).Node;
        Kit.Heading(ribbon, "Title", stringId, 96).Fill(160, 12, 160, 40).Tinted(color);
        return ribbon;
    }

    /// <summary>
    /// The clip sets this off at 0.2 seconds and a star lives at most 1.6, so the last one ends at
    /// 1.8, before the panel is gone at 1.9.
    /// </summary>
    private static ParticleEmitter Confetti(Node root) => new Node("Confetti", root).Add(new ParticleEmitter(new EmitterSettings
    {
        Sprite = Art.Get("particle_star"),
        Blend = Blend.Normal,
        Burst = 48,
        Size = (24, 56),
        Radius = 200,
        Speed = (500, 1400),
        Drag = 2,
        Gravity = new Vector2(0, -400),
        Lifetime = (1, 1.6f),
        Spin = (-240, 240),
        StartColor = Theme.Gold,
    }));

    private static Animator Animate(Node root, Clip clip, string trigger)
    {
        var animator = root.Add(new Animator());
        // Keeps the root at alpha 0 until the trigger arrives, so that showing the node does not
        // flash the finished panel.
        animator.AddState(new Clip("Waiting", 0).Alpha(root, (0, 0)));
        animator.AddState(clip).OnTrigger(trigger);
        return animator;
    }
}
