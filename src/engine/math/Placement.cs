namespace Velmora.Engine;

/// <summary>A position and a rotation, without scale.</summary>
public readonly record struct Placement(Vector3 Position, Quaternion Rotation)
{
    /// <summary>Where a point that is given relative to this placement lies.</summary>
    public Vector3 Point(Vector3 local) => Position + Rotation * local;

    /// <summary>The placement of something that is held at an offset from this one.</summary>
    public Placement Carry(Placement held) => new(Point(held.Position), Rotation * held.Rotation);

    /// <summary>The reverse of <see cref="Carry"/>: where the holder must be for the held thing to lie here.</summary>
    public Placement Holder(Placement held)
    {
        var rotation = Rotation * held.Rotation.Inverted;
        return new(Position - rotation * held.Position, rotation);
    }

    /// <summary>Blends along a line and the short arc, with t clamped to 0..1.</summary>
    public static Placement Blend(Placement from, Placement to, float t) =>
        new(Vectors.LerpClamped(from.Position, to.Position, t), Engine.Rotation.Slerp(from.Rotation, to.Rotation, t));
}
