/*
 * Builds the animated title background and hands back its canvas, so that a scene can put its own
 * widgets on it. A scene's layout calls Build first and passes the result to Plate, as the boot
 * layout does for its footer.
 */
namespace Quillora.Client.SignIn;

/// <summary>The title picture that the boot and the login scene stand on.</summary>
internal static class TitleLayout
{
    public static Node Build(Node scene)
    {
        var canvas = Kit.Canvas(scene, "Canvas").Node;
        Kit.Backdrop(canvas, "Backdrop", "place_title");
        Fireflies(canvas);
        Logo(canvas);
        return canvas;
    }

    /// <summary>A dark plate at the foot of the picture that keeps the scene's widgets readable.</summary>
    public static Node Plate(Node canvas, string name, float width, float height) =>
        Kit.Inset(canvas, name).Tinted(Color.White.WithAlpha(0.8f)).Sized(width, height).Pin(Anchor.Bottom, 0, 40).Node;

    private static void Logo(Node parent)
    {
        var logo = new Node("Logo", parent).Sized(1200, 320).At(24, 352);
        // The glow starts at alpha 0.3, and the tween takes it to 0.6 and back without end.
        var glow = Kit.Icon(logo, "Glow", "glow", 520).At(-430, 0).Tinted(Theme.Gold.WithAlpha(0.3f));
        Tween.Alpha(glow, 0.6f, 2.4).Eased(Ease.InOutSine).PingPong();
        var emblem = Kit.Icon(logo, "Emblem", "emblem", 300).At(-430, -8);
        // The target repeats x -430, so the emblem moves just vertically, between -8 and 8. Its
        // duration equals that of the glow, which keeps the two in step.
        Tween.Move(emblem, new Vector2(-430, 8), 2.4).Eased(Ease.InOutSine).PingPong();

        var name = Kit.Heading(logo, "GameName", "title_name", 184).Sized(880, 260).At(140, 36).Tinted(Theme.Gold);
        (name.HasShadow, name.OutlineWidth) = (true, 0.07f);
        Kit.Heading(logo, "Tagline", "title_tagline").Sized(800, 64).At(140, -104);
    }

    /// <summary>
    /// The directions from 50 to 130 centre on 90, so a particle strays at most 40 to either side.
    /// </summary>
    private static void Fireflies(Node parent) => new Node("Fireflies", parent).At(0, -360).Add(new ParticleEmitter(new EmitterSettings
    {
        Sprite = Art.Get("particle_dot"),
        Loops = true,
        Duration = 1,
        Burst = 12,
        Rate = 5,
        Area = new Vector2(1900, 420),
        Lifetime = (3, 6),
        Direction = (50, 130),
        Speed = (12, 40),
        Size = (14, 32),
        StartColor = Theme.Gold,
        FadeIn = 0.3f,
    })
    {
        PlaysWhenShown = true,
    });
}
