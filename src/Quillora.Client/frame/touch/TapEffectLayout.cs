/*
 * Describes the sparkle as a template of two emitters, from which TapEffectHelper makes its hidden
 * copies when it starts.
 */
namespace Quillora.Client.Frame;

/// <summary>Lays out the sparkle that answers a tap.</summary>
internal static class TapEffectLayout
{
    public static TapEffectHelper Build(Node parent)
    {
        var layer = Kit.Group(parent, "TapEffects").AtDepth(Depth.TapEffect);
        return layer.Add(new TapEffectHelper { tapEffectTemplate = new Template("TapEffect", Sparkle), particleParent = layer });
    }

    private static void Sparkle(Node root)
    {
        var stars = new EmitterSettings
        {
            Sprite = Art.Get("particle_star"),
            Burst = 7,
            Lifetime = (0.3f, 0.45f),
            Speed = (160, 300),
            Drag = 4,
            Size = (20, 34),
            Growth = 0.4f,
            Spin = (-240, 240),
            StartColor = Theme.Gold,
        };
        var ring = new EmitterSettings
        {
            Sprite = Art.Get("particle_ring"),
            Burst = 1,
            Lifetime = 0.3f,
            Size = 36,
            Growth = 3.5f,
            FadeOut = 0.8f,
        };
        // The root is hidden before TapEffect is added, because showing a copy is what plays it.
        // TapEffect waits for the first emitter's duration alone, so the stars, which live up to
        // 0.45 seconds against the ring's 0.3, take that place.
        root.Hide().Add(new TapEffect
        {
            particle = root.Add(new ParticleEmitter(stars)),
            particle2 = root.Add(new ParticleEmitter(ring)),
        });
    }
}
