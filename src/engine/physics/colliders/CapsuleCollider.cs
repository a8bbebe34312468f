/*
 * Builds a world-space capsule from local dimensions for the base class to cache; subclasses may
 * turn it through Axis.
 */
namespace Velmora.Engine;

/// <summary>A capsule along its object's up axis.</summary>
public class CapsuleCollider : Collider
{
    [Authored]
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    [Authored]
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored]
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    private protected virtual Vector3 Axis => Transform.Up;

    private protected sealed override Convex Measure()
    {
        // Mirrored objects have negative scales, which would otherwise yield a negative radius.
        var scale = Vector3.Abs(Transform.WorldScale);
        float radius = Radius * MathF.Max(scale.X, scale.Z);
        // Height includes both caps: at scale 1, height 2 and radius 0.5 leave 0.5; too short a
        // height leaves zero, a sphere.
        float halfAxis = MathF.Max(0, Height * scale.Y / 2 - radius);
        return new(ConvexKind.Capsule, Transform.ToWorldPoint(Center), Axis * halfAxis, Radius: radius);
    }
}
