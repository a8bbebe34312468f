/*
 * Measures itself in world space as a sphere, where Convex needs only a centre and a radius; both
 * properties hand their changes to Reshape.
 */
namespace Velmora.Engine;

/// <summary>A sphere that grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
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

    private protected override Convex Measure()
    {
        // A mirrored object has negative scales, which must not shrink or negate the radius.
        var scale = Vector3.Abs(Transform.WorldScale);
        return Convex.Sphere(Transform.ToWorldPoint(Center), Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
