using Jitter2.Collision.Shapes;

namespace Velmora.Engine;

/// <summary>A body's centre of mass, and its inertia for each kilogram, along its own unscaled axes.</summary>
readonly record struct MassProperties(Vector3 Center, Matrix4x4 Inertia)
{
    const int SurfaceDetail = 2;

    // Gives a flat shape a volume.
    const float Padding = 0.002f;

    // What a body without colliders has: that of a ball about a metre across.
    const float DefaultInertia = 0.1f;

    public static MassProperties Of(List<Collider> colliders, Transform body)
    {
        var (volume, moment, inertia) = (0f, Vector3.Zero, default(Matrix4x4));
        foreach (var collider in colliders)
        {
            var shape = collider.Shape.SeenFrom(body.Position, body.Rotation).Padded(Padding);
            ShapeHelper.CalculateMassInertia(shape, out var own, out var offset, out float share, SurfaceDetail);
            var center = shape.Center + (Vector3)offset;
            inertia += Tensor(
                new(own.M11, own.M12, own.M13),
                new(own.M12, own.M22, own.M23),
                new(own.M13, own.M23, own.M33)
            );
            inertia += (OfPointAt(center) - OfPointAt(offset)) * share;
            moment += center * share;
            volume += share;
        }
        if (!(volume > 0))
            return new(Vector3.Zero, Matrix4x4.CreateScale(DefaultInertia));

        var middle = moment / volume;
        return new(middle, (inertia * (1 / volume) - OfPointAt(middle)) with { M44 = 1 });
    }

    /// <summary>The spin that an angular impulse gives a body of one kilogram.</summary>
    public Vector3 SpinFrom(Vector3 angularImpulse) =>
        Matrix4x4.Invert(Inertia, out var inverse) ? Vector3.TransformNormal(angularImpulse, inverse) : Vector3.Zero;

    static Matrix4x4 OfPointAt(Vector3 point)
    {
        float squared = point.LengthSquared();
        return Tensor(
            Vector3.UnitX * squared - point * point.X,
            Vector3.UnitY * squared - point * point.Y,
            Vector3.UnitZ * squared - point * point.Z
        );
    }

    static Matrix4x4 Tensor(Vector3 x, Vector3 y, Vector3 z) =>
        Matrix4x4.Create(new Vector4(x, 0), new Vector4(y, 0), new Vector4(z, 0), Vector4.Zero);
}
