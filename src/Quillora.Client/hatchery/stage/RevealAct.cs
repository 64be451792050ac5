/*
 * Builds one set of lights, particles, stars and a name ribbon around the monster's place, and
 * describes a separate clip over them for each resonance. HatchStageLayout calls Revealing for 1
 * to 5 and makes each clip an animator state that can follow the egg's. Revealing sets the common
 * movement, then AddLights, AddStars and AddFanfare add tracks and events timed from the end of
 * the suspense, which they receive as burst or as a start time. Because the clips share their
 * nodes, each also sets to zero the lights and stars that it does not show.
 */
using static Quillora.Client.Hatchery.HatchStageLayout;

namespace Quillora.Client.Hatchery;

/// <summary>The second half of a hatch: the shell bursts and the monster appears, the grander the rarer it is.</summary>
internal sealed class RevealAct
{
    // The reveals below that of a common species are plain ones, without stars.
    private const int Common = 3;
    private const int Uncommon = 4;
    /// <summary>
    /// Also the size of the star array, so no reveal can show more stars than this.
    /// </summary>
    private const int Rare = 5;
    private const int FireworkCount = 6;
    private const float FigureMiddle = 230;
    private const float StarSide = 96;
    private const float StarInterval = 0.16f;

    private readonly Node hall;
    private readonly Node banner;
    private readonly Image dusk;
    private readonly Image glow;
    private readonly Image rays;
    private readonly Image goldRays;
    private readonly Image runes;
    private readonly Image beam;
    private readonly Image ring;
    private readonly Image greatRunes;
    private readonly Image[] stars;
    private readonly ParticleEmitter shell;
    private readonly ParticleEmitter sparks;
    private readonly ParticleEmitter fountain;
    private readonly ParticleEmitter[] fireworks;

    public RevealAct(Node hall)
    {
        this.hall = hall;
        Root = new Node("RevealAct", hall).At(0, PedestalTop);
        dusk = new Node("Dusk", Root).Sized(2400, 2000).Add(Image.Solid(Theme.Ink));
        var halo = new Node("Halo", Root).At(0, FigureMiddle);
        goldRays = Light(halo, "GoldRays", "rays", 2000).Tinted(Theme.Experience);
        rays = Light(halo, "Rays", "rays", 1300);
        glow = Light(halo, "Glow", "glow", 900);
        runes = Light(halo, "Runes", "particle_rune_circle", 820).Tinted(Theme.Gold.WithAlpha(0.55f));
        greatRunes = Kit.Icon(halo, "GreatRunes", "particle_rune_circle", 1040).Tinted(Theme.Experience);
        beam = Kit.Surface(Root, "Beam", "particle_beam").Sized(1100, 1300).Pin(Anchor.Bottom);
        beam.Blend = Blend.Additive;
        Kit.Picture(Root, "Shadow", "shadow").Sized(360, 112);
        FigureHolder = new Node("Monster", Root);
        // No field is kept for the motes: their settings loop, so Emitter lets them play when
        // shown and no clip event has to start them.
        Emitter(halo, "Motes", RevealParticles.Motes);

        // Sorted one above the figure, so the ring, bursts, name and stars cover the monster,
        // while what hangs on the halo stays behind it.
        var front = new Node("Front", Root) { SortingOrder = FrontOrder }.At(0, FigureMiddle);
        ring = Light(front, "Ring", "particle_ring", 600);
        shell = Emitter(front, "Shell", RevealParticles.Shell);
        sparks = Emitter(front, "Sparks", RevealParticles.Sparks);
        // The offset cancels the halo's height, which puts the fountain's source at the pedestal's
        // top.
        fountain = Emitter(halo, "Fountain", RevealParticles.Fountain).At(0, -FigureMiddle);
        fireworks = [.. Enumerable.Range(0, FireworkCount).Select(element => Firework(halo, element))];
        Name = Kit.Ribbon(front, "MonsterName", null, 760);
        Name.FontSize = Theme.TitleSize;
        // The text's parent is the ribbon, so scaling it in the clip makes the ribbon and the name
        // grow together.
        banner = Name.Node.Parent!.Sized(760, 120).At(0, -440);
        stars = [.. Enumerable.Range(0, Rare).Select(_ => Kit.Icon(front, "Star", "icon_star", StarSide).At(0, -336))];
    }

    public Node Root { get; }

    public Node FigureHolder { get; }

    public Text Name { get; }

    /// <summary>
    /// HatchStage.Announce recolours these for each monster; the gold rays, runes and fountain are
    /// left out and keep their fixed colours.
    /// </summary>
    public IEnumerable<Graphic> ElementLights => [glow, rays, ring, shell];

    public Clip Revealing(int resonance, Node flash)
    {
        // A rarer monster stands in a pillar of light for a while, as a white shape, before its colours come.
        var suspense = resonance switch { Rare => 0.95f, Uncommon => 0.55f, _ => 0.15f };
        // The animator's post-hatch flag rises when the clip has run its length, which ends
        // HatchStage.AwaitReveal. At the highest resonance that is 0.95 + 3.2 = 4.15 seconds; the
        // last firework starts at 2.85 and its sparks live up to 1.2 seconds, so they are gone by
        // 4.05.
        var length = suspense + (resonance switch { Rare => 3.2f, Uncommon => 2.6f, _ => 2.1f });
        var clip = new Clip($"egg_post_hatch_{resonance}", length)
            .Alpha(Root, (0, 1))
            .Alpha(flash, (0, 1), (0.4f, 0, Ease.OutQuad))
            .Scale(hall, (0, 1.22f), (suspense, resonance > Common ? 1.14f : 1.2f), (suspense + 0.35f, 1, Ease.OutQuad))
            .Scale(FigureHolder, (0, 0.4f), (suspense, 0.75f, Ease.OutQuad), (suspense + 0.4f, 1, Ease.OutBack))
            .Animate(amount => FigureHolder.Flash = amount, (suspense, 1), (suspense + 0.4f, 0))
            .Scale(banner, (suspense + 0.3f, 0), (suspense + 0.6f, 1, Ease.OutBack))
            .Event(0, shell.Activate)
            .Event(0, () => Audio.PlayBuiltIn("egg_crack"))
            .Event(suspense, sparks.Activate)
            .Event(suspense, () => Audio.PlayBuiltIn("egg_reveal"));
        AddLights(clip, resonance, suspense);
        // From Common upwards the number of stars equals the resonance. They begin 0.6 seconds
        // after the burst, when the ribbon has reached full size.
        AddStars(clip, resonance < Common ? 0 : resonance, suspense + 0.6f);
        AddFanfare(clip, resonance, suspense);
        return clip;
    }

    /// <summary>
    /// Even elements go left and odd ones right, and the remainders scatter them without chance:
    /// element 0 lands at (-520, 340), element 3 at (520, 290).
    /// </summary>
    private static ParticleEmitter Firework(Node parent, int element) => Emitter(parent, "Firework", RevealParticles.Firework)
        .Tinted(Theme.ElementColor(element))
        .At((element % 2 == 0 ? -1 : 1) * (520 + (element * 70 % 210)), 340 - (element * 190 % 520));

    private static Keyframe[] FadeIn(float time, float to) => [(time, 0), (time + 0.35f, to)];

    /// <summary>
    /// Every light gets its keys at any resonance, with an alpha of 0 where it should stay dark.
    /// Turning angles are multiplied by the clip's length to keep the speed equal in short and long
    /// reveals: the rays turn 14 degrees a second in each.
    /// </summary>
    private void AddLights(Clip clip, int resonance, float burst) => clip
        .Alpha(dusk, (0, resonance > Common ? 0.75f : 0), (burst, resonance > Common ? 0.75f : 0), (burst + 0.5f, 0))
        .Alpha(beam, (burst, resonance > Common ? 0.6f : 0), (burst + 0.4f, 0))
        .ScaleX(beam, (0, 1), (burst, 0.45f), (burst + 0.4f, 2))
        .Alpha(glow, FadeIn(burst, 0.7f))
        .Alpha(rays, FadeIn(burst, 0.7f))
        .Rotation(rays, (0, 0), (clip.Length, -14 * clip.Length, Ease.Linear))
        .Alpha(goldRays, FadeIn(burst, resonance switch { Rare => 0.55f, Uncommon => 0.3f, _ => 0 }))
        .Rotation(goldRays, (0, 0), (clip.Length, 9 * clip.Length, Ease.Linear))
        .Alpha(ring, (burst - 0.01f, 0), (burst, 1), (burst + 0.6f, 0))
        .Scale(ring, (burst, 0.4f), (burst + 0.6f, 4, Ease.OutQuad))
        .Alpha(runes, FadeIn(burst, resonance == Uncommon ? 1 : 0))
        .Rotation(runes, (0, 0), (clip.Length, 20 * clip.Length, Ease.Linear))
        .Alpha(greatRunes, FadeIn(burst + 0.2f, resonance == Rare ? 0.9f : 0))
        .Rotation(greatRunes, (0, 0), (clip.Length, 12 * clip.Length, Ease.Linear))
        .Scale(greatRunes, (burst + 0.2f, 0.6f), (burst + 0.7f, 1, Ease.OutBack));

    private void AddStars(Clip clip, int count, float start)
    {
        foreach (var (index, star) in stars.Index())
        {
            // Stars appear 0.16 seconds apart, in a row centred on the figure: three stand at -96,
            // 0 and 96. Those beyond the count are placed too, but stay transparent and silent.
            var time = start + (index * StarInterval);
            clip.X(star, (0, (index - ((count - 1) / 2f)) * StarSide))
                .Alpha(star, (time, 0), (time + 0.1f, index < count ? 1 : 0))
                .Scale(star, (time, 2.6f), (time + 0.25f, 1, Ease.OutBack));
            if (index < count)
            {
                clip.Event(time + 0.1f, () => Audio.PlayIconTapEffect());
            }
        }
    }

    private void AddFanfare(Clip clip, int resonance, float burst)
    {
        if (resonance >= Uncommon)
        {
            // The figure is looked up when the event fires, because HatchStage.AddFigure fills the
            // holder only after this clip is built. Without a Figure there, the attack is skipped.
            clip.Event(burst, fountain.Activate)
                .Event(burst + 1.3f, () => FigureHolder.GetInChildren<Figure>()?.Animator.SetTrigger(Figure.AttackTrigger));
        }

        if (resonance == Rare)
        {
            clip.Event(burst + 1.4f, () => Audio.PlayBuiltIn("level_up"));
            foreach (var (index, firework) in fireworks.Index())
            {
                clip.Event(burst + 0.5f + (index * 0.28f), firework.Activate);
            }
        }
    }
}
