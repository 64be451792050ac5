/*
 * Describes the five particle effects that RevealAct turns into emitters. Each property creates
 * new settings whenever it is read, so the six fireworks do not share an object. Directions are in
 * degrees with 90 pointing up, against the negative gravity.
 */
namespace Quillora.Client.Hatchery;

/// <summary>The particles of a monster's reveal.</summary>
internal static class RevealParticles
{
    public static EmitterSettings Shell => new()
    {
        Sprite = Art.Get("particle_shard"),
        Blend = Blend.Normal,
        Burst = 28,
        Radius = (60, 140),
        Direction = (-20, 200),
        Speed = (700, 1500),
        Gravity = new Vector2(0, -1800),
        Size = (56, 130),
        Rotation = (0, 360),
        Spin = (-500, 500),
        Lifetime = (0.8f, 1.2f),
    };

    public static EmitterSettings Sparks => new()
    {
        Sprite = Art.Get("particle_spark"),
        Burst = 40,
        Radius = 160,
        Speed = (700, 2000),
        Drag = 2.6f,
        Size = (36, 96),
        Growth = 0.3f,
        EndColor = Theme.Gold,
        Lifetime = (0.7f, 1.4f),
    };

    /// <summary>
    /// The only effect here that loops, which is what makes HatchStageLayout.Emitter start it
    /// without a call to Activate.
    /// </summary>
    public static EmitterSettings Motes => new()
    {
        Sprite = Art.Get("particle_spark"),
        Loops = true,
        Rate = 16,
        Area = new Vector2(1200, 700),
        Direction = 90,
        Speed = (30, 110),
        Size = (16, 48),
        Lifetime = (0.9f, 1.7f),
        FadeIn = 0.4f,
    };

    /// <summary>
    /// A star shot straight up at 1600 against a gravity of 1500 climbs about 850 units in just
    /// over a second, so it starts to fall before it disappears.
    /// </summary>
    public static EmitterSettings Fountain => new()
    {
        Sprite = Art.Get("particle_star"),
        Duration = 1.4f,
        Rate = 50,
        Direction = (55, 125),
        Speed = (1000, 1600),
        Gravity = new Vector2(0, -1500),
        Size = (32, 72),
        Spin = (-240, 240),
        StartColor = Theme.Gold,
        Lifetime = (1.2f, 1.7f),
    };

    /// <summary>
    /// Has no colour of its own; RevealAct tints each emitter with an element's colour.
    /// </summary>
    public static EmitterSettings Firework => new()
    {
        Sprite = Art.Get("particle_spark"),
        Burst = 44,
        Speed = (350, 760),
        Drag = 3,
        Gravity = new Vector2(0, -260),
        Size = (44, 76),
        Growth = 0.4f,
        Lifetime = (0.8f, 1.2f),
    };
}
