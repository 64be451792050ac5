/*
 * Builds the egg's pictures, lights and particle emitters once, then describes their movement as a
 * single timed clip in Cracking. HatchStageLayout makes that clip the animator's opening state,
 * and HatchStage.ShowEgg later gives the three egg pictures their sprites. The timing constants
 * are moments in seconds that tracks, sounds and bursts share, so they must stay in rising order.
 * The hall comes from outside, and RevealAct scales the same node.
 */
using static Quillora.Client.Hatchery.HatchStageLayout;

namespace Quillora.Client.Hatchery;

/// <summary>The first half of a hatch: the egg lands, rocks, cracks twice and fills with light.</summary>
internal sealed class EggAct
{
    private const float EggSide = 440;
    private const float EggMiddle = 185;
    private const float Landing = 0.35f;
    private const float FirstCrack = 1.15f;
    private const float SecondCrack = 1.95f;
    private const float Swelling = 2.3f;
    private const float Length = 3.2f;

    private readonly Node hall;
    private readonly Node egg;
    private readonly Image shadow;
    private readonly Image glow;
    private readonly Image rays;
    private readonly ParticleEmitter chips;
    private readonly ParticleEmitter gathering;

    public EggAct(Node hall)
    {
        this.hall = hall;
        Root = new Node("EggAct", hall).At(0, PedestalTop);
        shadow = Kit.Picture(Root, "Shadow", "shadow").Sized(320, 100);
        glow = Light(Root, "Glow", "glow", 900).At(0, EggMiddle);
        rays = Light(Root, "Rays", "rays", 1100).At(0, EggMiddle);
        // The pictures hang on this node, 175 above its origin at the pedestal's top, so falling,
        // rocking and squashing carry the shell and both cracks together.
        egg = new Node("Egg", Root);
        Shell = EggLayer("Shell");
        SmallCrack = EggLayer("SmallCrack");
        LargeCrack = EggLayer("LargeCrack");
        chips = Emitter(Root, "Chips", Chips).At(0, EggMiddle + 40);
        gathering = Emitter(Root, "Gathering", Gathering).At(0, EggMiddle);
    }

    public Node Root { get; }

    public Image Shell { get; }

    public Image SmallCrack { get; }

    public Image LargeCrack { get; }

    public IEnumerable<Graphic> ElementLights => [glow, rays, chips];

    private static EmitterSettings Chips => new()
    {
        Sprite = Art.Get("particle_shard"),
        Blend = Blend.Normal,
        Burst = 12,
        Radius = 90,
        Direction = (10, 170),
        Speed = (350, 750),
        Gravity = new Vector2(0, -1900),
        Size = (24, 52),
        Spin = (-600, 600),
        Lifetime = (0.5f, 0.8f),
    };

    /// <summary>
    /// The negative speed draws the sparks inwards, about 495 units in their 0.45 seconds. Emission
    /// lasts 3.2 - 2.3 - 0.2 = 0.7 seconds, so it stops shortly before the clip ends.
    /// </summary>
    private static EmitterSettings Gathering => new()
    {
        Sprite = Art.Get("particle_spark"),
        Duration = Length - Swelling - 0.2f,
        Rate = 90,
        Radius = (480, 680),
        Speed = -1100,
        Size = (32, 72),
        Growth = 0.4f,
        Lifetime = 0.45f,
        FadeIn = 0.4f,
    };

    /// <summary>
    /// Ends with the hall at 1.22 and the flash at full alpha, the values with which
    /// RevealAct.Revealing begins, so the change of state is hidden in white; alter both together.
    /// Keys 0.01 seconds apart act as switches, not fades.
    /// </summary>
    public Clip Cracking(Node flash) => new Clip("egg_pre_hatch", Length)
        .Alpha(Root, (0, 1))
        .Alpha(flash, (Length - 0.25f, 0), (Length, 1, Ease.InQuad))
        .Scale(hall, (Landing, 1), (Length, 1.22f, Ease.InQuad))
        .Y(egg, (0, 900), (Landing, 0, Ease.InQuad), (SecondCrack - 0.25f, 0), (SecondCrack - 0.12f, 48), (SecondCrack, 0, Ease.InQuad))
        .Scale(shadow, (0, 0.2f), (Landing, 1, Ease.InQuad))
        .Animate(Squash, [.. Bounce(Landing, 0.2f), .. Bounce(FirstCrack, 0.08f), .. Bounce(SecondCrack, 0.14f)])
        .Rotation(egg, [.. Rock(0.7f, FirstCrack, 3, 9), .. Rock(1.45f, SecondCrack, 4, 13), .. Rock(Swelling, Length, 15, 5)])
        .Animate(amount => egg.Flash = amount, [.. Blink(FirstCrack), .. Blink(SecondCrack), (Swelling + 0.2f, 0), (Length - 0.1f, 1)])
        .Alpha(SmallCrack, (FirstCrack - 0.01f, 0), (FirstCrack, 1))
        .Alpha(LargeCrack, (SecondCrack - 0.01f, 0), (SecondCrack, 1))
        .Alpha(glow, (Landing, 0), (FirstCrack, 0.3f), (SecondCrack, 0.55f), (Length, 1))
        .Alpha(rays, (SecondCrack - 0.01f, 0), (SecondCrack + 0.1f, 0.45f), (Length, 1))
        .Scale(rays, (SecondCrack, 0.55f), (Length, 1.5f, Ease.InQuad))
        .Rotation(rays, (SecondCrack, 0), (Length, 70, Ease.InQuad))
        .Event(FirstCrack, Crack)
        .Event(SecondCrack, Crack)
        .Event(Swelling, gathering.Activate);

    /// <summary>
    /// A depth of 0.2 makes the egg 1.2 wide and 0.8 high just after the impact, then slightly tall
    /// and narrow, then normal again.
    /// </summary>
    private static Keyframe[] Bounce(float time, float depth) =>
        [(time - 0.02f, 0), (time + 0.07f, depth), (time + 0.2f, -depth / 3), (time + 0.32f, 0)];

    private static Keyframe[] Blink(float time) => [(time - 0.01f, 0), (time, 0.7f), (time + 0.25f, 0)];

    /// <summary>
    /// The two steps added to the swings are the upright ends. Rock(0.7, 1.15, 3, 9) gives 0, -9,
    /// 9, -9, 0 degrees, 0.1125 seconds apart.
    /// </summary>
    private static IEnumerable<Keyframe> Rock(float from, float to, int swings, float degrees) =>
        Enumerable.Range(0, swings + 2).Select(step => new Keyframe(
            float.Lerp(from, to, step / (swings + 1f)),
            step == 0 || step > swings ? 0 : step % 2 == 0 ? degrees : -degrees));

    private Image EggLayer(string name) => Kit.Icon(egg, name, null, EggSide).At(0, EggMiddle - 10);

    private void Squash(float amount) => egg.Scale = new Vector2(1 + amount, 1 - amount);

    private void Crack()
    {
        chips.Activate();
        Audio.PlayBuiltIn("egg_crack");
    }
}
