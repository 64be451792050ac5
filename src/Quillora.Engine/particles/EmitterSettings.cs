namespace Quillora.Engine;

/// <summary>What a <see cref="ParticleEmitter"/> emits. Lengths are canvas units, times seconds, angles degrees from the right.</summary>
public sealed record EmitterSettings
{
    public required Sprite? Sprite { get; init; }

    public Blend Blend { get; init; } = Blend.Additive;

    public float Delay { get; init; }

    /// <summary>How long it emits at <see cref="Rate"/>.</summary>
    public float Duration { get; init; }

    public bool Loops { get; init; }

    /// <summary>Particles emitted at once at the start.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    /// <summary>Particles are born in a box of this size around the node, and then <see cref="Radius"/> along their way.</summary>
    public Vector2 Area { get; init; }

    public Between Radius { get; init; }

    public Between Lifetime { get; init; } = 1;

    public Between Direction { get; init; } = (0, 360);

    /// <summary>Negative with a radius draws the particles inward.</summary>
    public Between Speed { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>How quickly the speed dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The width at birth; the height follows the sprite and <see cref="Stretch"/>.</summary>
    public Between Size { get; init; } = 32;

    public float Stretch { get; init; } = 1;

    /// <summary>The size at death as a multiple of that at birth.</summary>
    public float Growth { get; init; } = 1;

    public Between Rotation { get; init; }

    public Between Spin { get; init; }

    /// <summary>Turns the sprite's right side to where the particle is going.</summary>
    public bool FacesMotion { get; init; }

    public Color StartColor { get; init; } = Color.White;

    public Color? EndColor { get; init; }

    /// <summary>The share of its life in which a particle fades in.</summary>
    public float FadeIn { get; init; } = 0.1f;

    public float FadeOut { get; init; } = 0.4f;
}
