using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>Moves and shows particles in world space. They are emitted by hand, and it always plays.</summary>
public sealed class ParticleSystem : QuadRenderer
{
    const float Gravity = -9.81f;

    readonly List<Particle> particles = [];

    /// <summary>While it holds this many, new ones are dropped.</summary>
    [Authored]
    public int Capacity { get; set; } = 1000;

    [Authored]
    public (float Min, float Max) StartLifetime { get; set; } = (1, 1);

    [Authored]
    public (float Min, float Max) StartSize { get; set; } = (1, 1);

    /// <summary>Each particle takes a blend of the two.</summary>
    [Authored]
    public (Color From, Color To) StartColor { get; set; } = (Color.White, Color.White);

    [Authored]
    public (float Min, float Max) StartRadians { get; set; }

    [Authored]
    public float GravityFactor { get; set; }

    /// <summary>Multiplies the start size, by age from 0 to 1.</summary>
    [Authored]
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the start colour, by age from 0 to 1.</summary>
    [Authored]
    public Gradient? ColorOverLifetime { get; set; }

    [Authored]
    public ParticleShape Shape { get; set; }

    [Authored]
    public Mesh? Mesh { get; set; }

    /// <summary>The live particles, to be read and changed in place; valid until the next emission or frame.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    public int Count => particles.Count;

    public override Bounds Bounds
    {
        get
        {
            var first = Count > 0 ? particles[0].Position : Transform.Position;
            var box = new Bounds(first, first);
            foreach (ref var particle in Particles)
                box = box.Including(Bounds.Around(particle.Position, new Vector3(SizeOf(particle))));
            return box;
        }
    }

    // After the game's updates, so that what they emit has moved by the time of their after-frame updates.
    protected internal override int Order => int.MaxValue;

    /// <summary>Emits one particle. What is not given is drawn from the system's start values.</summary>
    public void Emit(
        Vector3 position,
        Vector3 velocity,
        float? size = null,
        float? lifetime = null,
        Color? color = null,
        uint seed = 0
    )
    {
        if (Count >= Capacity)
            return;
        float seconds = lifetime ?? Draw(StartLifetime);
        particles.Add(
            new Particle
            {
                Position = position,
                Velocity = velocity,
                StartSize = size ?? Draw(StartSize),
                StartColor = color ?? Color.Lerp(StartColor.From, StartColor.To, Chance.Value),
                Radians = Draw(StartRadians),
                Lifetime = seconds,
                RemainingLifetime = seconds,
                Seed = seed,
            }
        );
    }

    public void Clear() => particles.Clear();

    /// <summary>The particle's diameter at its present age.</summary>
    public float SizeOf(in Particle particle) =>
        particle.RemainingLifetime > 0 ? particle.StartSize * (SizeOverLifetime?.At(particle.Age) ?? 1) : 0;

    public Color ColorOf(in Particle particle) =>
        particle.StartColor * (ColorOverLifetime?.At(particle.Age) ?? Color.White);

    public override void LayOut(in Viewpoint view, List<QuadCorner> corners)
    {
        if (Shape == ParticleShape.Mesh)
            return;
        var (right, up) = Shape == ParticleShape.Flat ? (Vector3.Right, Vector3.Forward) : (view.Right, view.Up);
        foreach (ref var particle in Particles)
        {
            var (sin, cos) = MathF.SinCos(particle.Radians);
            float radius = SizeOf(particle) / 2;
            var across = (right * cos - up * sin) * radius;
            var along = (right * sin + up * cos) * radius;
            var color = ColorOf(particle);
            corners.Add(new(particle.Position - across - along, new(0, 0), color));
            corners.Add(new(particle.Position - across + along, new(0, 1), color));
            corners.Add(new(particle.Position + across + along, new(1, 1), color));
            corners.Add(new(particle.Position + across - along, new(1, 0), color));
        }
    }

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        foreach (ref var particle in Particles)
        {
            particle.RemainingLifetime -= dt;
            particle.Velocity.Y += Gravity * GravityFactor * dt;
            particle.Position += particle.Velocity * dt;
        }
        particles.RemoveAll(static particle => particle.RemainingLifetime <= 0);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Clear();
    }

    static float Draw((float Min, float Max) range) => Chance.Between(range.Min, range.Max);
}
