using Quillora.Rules;

namespace Quillora.Client.Battle;

/// <summary>The kind of template that describes a skill banner. It sweeps in over its caster's half of the sky.</summary>
internal static class SkillBannerLayout
{
    /// <summary>The picture of the band's waves, which the banner shows besides its caster.</summary>
    public const string BandPicture = "skill_band";

    // The band fits between the buttons above and the health bars of the back row.
    private const float Height = 366;
    private const float ScreenEdge = 960;

    private static readonly Vector2 BandSize = new(768, 96);

    public static void Register() => TemplateKinds.Register("skill_banner", (_, description) =>
    {
        var side = description.Text("side") == "enemy" ? 1 : -1;
        return root => Build(root, side);
    });

    /// <param name="side">-1 for the left of the screen, 1 for the right.</param>
    private static void Build(Node root, int side)
    {
        var banner = new Node("Banner", root).Sized(BandSize).Hide();
        Band(banner, "Edge", Theme.Ink, side).Fill(new Edges(0, -6));
        Node[] waves = [.. Enumerable.Range(0, Elements.Count)
            .Select(element => Band(banner, $"Wave{element}", Theme.ElementColor(element), side))];
        var monster = Kit.Icon(banner, "Caster", null, 200).At(side * 274, -16);
        monster.Node.Scale = new Vector2(-side, 1);

        var controller = root.Add(new UltiAnimationController
        {
            ultiAnimationObject = banner,
            waves = waves,
            monsterImage = monster,
            skillNameShadow = Name(banner, "SkillNameShadow").At(side * -56, -4).Tinted(Theme.Ink),
            skillName = Name(banner, "SkillName").At(side * -56, 0),
        });

        var home = side * (ScreenEdge - (BandSize.X / 2));
        var animator = banner.Add(new Animator());
        animator.AddState(new Clip("Waiting", 0).Alpha(banner, (0, 0)));
        animator.AddState(new Clip("Sweep", 1.1f)
                .Alpha(banner, (0, 0), (0.1f, 1))
                .Scale(banner, (0, 1))
                .X(banner, (0, home + (side * BandSize.X)), (0.2f, home, Ease.OutQuad))
                .Y(banner, (0, Height))
                .X(monster, (0, side * 420), (0.3f, side * 284, Ease.OutQuad), (1.1f, side * 264, Ease.Linear))
                .Event(1.1f, controller.SendToBackground))
            .OnTrigger(UltiAnimationController.PlayTrigger);
        animator.AddState(new Clip("Recede", 0.25f)
                .Alpha(banner, (0, 1), (0.25f, 0))
                .X(banner, (0, home), (0.25f, home + (side * 240), Ease.InQuad))
                .Event(0.25f, () => banner.Hide()))
            .OnTrigger(UltiAnimationController.BackgroundTrigger);
    }

    private static Node Band(Node banner, string name, Color color, int side)
    {
        var band = Kit.Surface(banner, name, BandPicture).Tinted(color).Node;
        band.Scale = new Vector2(-side, 1);
        return band;
    }

    private static Text Name(Node banner, string name) => Kit.Heading(banner, name, size: 40).Sized(464, 56);
}
