/*
 * Simulates and draws one particle effect from its settings. Activate rewinds a clock, and each
 * late update moves the living particles, drops the expired ones and then lets Emit top up the
 * count. Emission compares the number due by now with the number already emitted, so it doesn't
 * depend on the frame rate. Draw only reads the particle list and derives size, angle and colour
 * from each one's age.
 */
using System.Runtime.InteropServices;

namespace Quillora.Engine;

/// <summary>Emits particles, which move in its node's coordinates. Hiding the node clears them.</summary>
public sealed class ParticleEmitter(EmitterSettings settings) : Graphic
{
    private readonly List<Particle> particles = [];
    private bool isEmitting;
    private float time;
    private long emitted;

    /// <summary>Starts whenever its node is shown.</summary>
    public bool PlaysWhenShown { get; init; }

    /// <summary>Whether it still emits or has particles alive.</summary>
    public bool IsPlaying => isEmitting || particles.Count > 0;

    /// <summary>Seconds from the start until the last particle of a single run is gone, at the latest.</summary>
    public float TotalDuration => settings.Delay + settings.Duration + settings.Lifetime.Max;

    /// <summary>The particles' picture.</summary>
    public Sprite? Sprite => settings.Sprite;

    /// <summary>Starts from the beginning.</summary>
    public void Activate()
    {
        // Particles of an earlier run stay alive and finish their own lives.
        isEmitting = true;
        // Starts below zero to hold emission back: a delay of 0.5 gives -0.5, and nothing is
        // emitted until the clock reaches 0.
        time = -settings.Delay;
        emitted = 0;
    }

    internal override void Draw(DrawList list, in DrawState state)
    {
        if (settings.Sprite is not { } sprite)
        {
            return;
        }

        // One unit wide, so that scaling by the particle's size gives its width: a 64 by 32 sprite
        // at size 32 and stretch 1 is drawn 32 by 16.
        var shape = Quad.Of(Rect.Around(Vector2.Zero, new Vector2(1, settings.Stretch * sprite.Size.Y / sprite.Size.X)));
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var life = particle.Age / particle.Lifetime;
            var angle = settings.FacesMotion ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : 0;
            var size = particle.Size * float.Lerp(1, settings.Growth, Ease.OutQuad.Apply(life));
            var transform = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(angle + float.DegreesToRadians(particle.Rotation));
            transform.Translation = particle.Position;
            list.Add(state, sprite.Texture, shape.Transform(transform), Quad.Of(Rect.Unit), ColorAt(life), settings.Blend);
        }
    }

    protected override void OnEnable()
    {
        if (PlaysWhenShown)
        {
            Activate();
        }
    }

    protected override void OnDisable()
    {
        isEmitting = false;
        particles.Clear();
    }

    protected override void OnLateUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        var seconds = Time.Delta;
        // Iterates by reference because particles are structs: a copy would lose the changes. The
        // list must not grow or shrink inside this loop.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            // The exponential slows the speed without ever reversing it, however long the frame.
            particle.Velocity = (particle.Velocity + (settings.Gravity * seconds)) * MathF.Exp(-settings.Drag * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }

        // Runs before Emit, so that new particles are first drawn at age 0.
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (isEmitting && (time += seconds) >= 0)
        {
            Emit();
        }
    }

    private Color ColorAt(float life)
    {
        var color = Color * Color.Lerp(settings.StartColor, settings.EndColor ?? settings.StartColor, life);
        // A share of 0 skips the division, as life is never below 0.
        var fadeIn = life < settings.FadeIn ? life / settings.FadeIn : 1;
        var fadeOut = 1 - life < settings.FadeOut ? (1 - life) / settings.FadeOut : 1;
        return color.WithAlpha(color.A * fadeIn * fadeOut);
    }

    private void Emit()
    {
        // The last call counts the full duration, not the overshot time: burst 5, rate 10 and
        // duration 2 give 25 in total. With no duration, the burst still comes out once.
        isEmitting = settings.Loops || time < settings.Duration;
        var due = settings.Burst + (long)(settings.Rate * (isEmitting ? time : settings.Duration));

        // After a very long frame, no more than could be alive at once.
        emitted = Math.Max(emitted, due - settings.Burst - 1 - (long)(settings.Rate * settings.Lifetime.Max));
        // With burst 5, rate 10 and lifetime 1, a loop jumping to 60 seconds has 605 due but
        // resumes from 589, spawning 16.
        for (; emitted < due; emitted++)
        {
            particles.Add(Spawn(Node.Game.Shared<Scatter>()));
        }
    }

    private Particle Spawn(Random random)
    {
        // Offset and velocity share this direction, so a negative speed leads back towards the
        // origin.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(settings.Direction.Draw(random)));
        var way = new Vector2(cos, sin);
        var origin = settings.Area * (new Vector2(random.NextSingle(), random.NextSingle()) - Anchor.Center);
        return new Particle
        {
            Position = origin + (way * settings.Radius.Draw(random)),
            Velocity = way * settings.Speed.Draw(random),
            Lifetime = settings.Lifetime.Draw(random),
            Size = settings.Size.Draw(random),
            Rotation = settings.Rotation.Draw(random),
            Spin = settings.Spin.Draw(random),
        };
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;
    }

    /// <summary>Particles have their own sequence, so that decoration never changes the game's luck.</summary>
    private sealed class Scatter() : Random(1);
}
