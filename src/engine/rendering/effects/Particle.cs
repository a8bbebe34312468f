namespace Velmora.Engine;

/// <summary>One particle, in world space.</summary>
public record struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>A diameter.</summary>
    public float StartSize;
    public Color StartColor;
    public float Radians;
    public float Lifetime;

    /// <summary>At zero or below, the particle is gone.</summary>
    public float RemainingLifetime;

    /// <summary>Whatever its emitter gave it, to know it again by.</summary>
    public uint Seed;

    /// <summary>From 0 at its birth to 1 at its end.</summary>
    public readonly float Age => Lifetime > 0 ? Scalar.Clamp01(1 - RemainingLifetime / Lifetime) : 1;
}
