/*
 * Describes spheres, capsules, boxes, triangles and hulls with one set of fields, whose meaning
 * hangs on Kind. The factory methods set the fields up, and Extreme answers for every kind which
 * point lies farthest in a direction. Through SupportMap, that answer is what the collision
 * library builds its queries on. A, B, C and the points are relative to Center, so moving a solid
 * changes Center alone.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Velmora.Engine;

/// <summary>A convex solid in world space: a core around a centre, padded on all sides by a radius.</summary>
/// <remarks>The core is held as offsets from the centre, which keeps its precision far from the origin.</remarks>
readonly partial record struct Convex(
    ConvexKind Kind,
    Vector3 Center,
    Vector3 A,
    Vector3 B = default,
    Vector3 C = default,
    float Radius = 0,
    Vector3[]? Points = null
) : ISupportMappable
{
    /// <summary>
    /// Keeps a flat box's sides from being zero, since other methods divide by their squared
    /// lengths.
    /// </summary>
    const float ThinnestHalfBox = 1e-4f;

    public Bounds Bounds
    {
        get
        {
            if (Kind == ConvexKind.Hull)
                return HullBounds().Grown(Radius);
            if (Kind == ConvexKind.Triangle)
                return new(Center + Vector3.Min(A, Vector3.Min(B, C)), Center + Vector3.Max(A, Vector3.Max(B, C)));
            // A corner is the sum of the three half sides with some choice of signs, so absolute
            // values give the farthest reach on each world axis. A capsule has only A, and its
            // radius does the rest.
            var reach = Vector3.Abs(A) + Vector3.Abs(B) + Vector3.Abs(C) + new Vector3(Radius);
            return new(Center - reach, Center + reach);
        }
    }

    /// <summary>The front side of a triangle; zero if it has no area.</summary>
    public Vector3 FaceNormal =>
        Vector3.Cross(B - A, C - A) is var cross && cross.Length() is > 0 and var length
            ? cross / length
            : Vector3.Zero;

    /// <summary>
    /// A sphere is a capsule whose axis has no length.
    /// </summary>
    public static Convex Sphere(Vector3 center, float radius) =>
        new(ConvexKind.Capsule, center, default, Radius: radius);

    /// <summary>
    /// From (0, 0, 0) to (0, 2, 0) the centre is (0, 1, 0) and A is (0, 1, 0); the radius reaches
    /// beyond both ends.
    /// </summary>
    public static Convex Capsule(Vector3 from, Vector3 to, float radius) =>
        new(ConvexKind.Capsule, (from + to) / 2, (to - from) / 2, Radius: radius);

    public static Convex Box(Vector3 center, Vector3 halfSize, Quaternion rotation)
    {
        // The sign of a half size does not matter to a box, so mirrored ones are accepted.
        var half = Vector3.Max(Vector3.Abs(halfSize), new Vector3(ThinnestHalfBox));
        return new(
            ConvexKind.Box,
            center,
            rotation * Vector3.Right * half.X,
            rotation * Vector3.Up * half.Y,
            rotation * Vector3.Forward * half.Z
        );
    }

    public static Convex Triangle(Vector3 first, Vector3 second, Vector3 third)
    {
        // The mean of the corners lies within the triangle, as the centre that GetCenter reports
        // should. The corners keep their order, on which FaceNormal depends.
        var center = (first + second + third) / 3;
        return new(ConvexKind.Triangle, center, first - center, second - center, third - center);
    }

    /// <summary>The hull of points that are given around their own middle.</summary>
    public static Convex Hull(Vector3[] points, Vector3 center, in Matrix4x4 axes) =>
        new(ConvexKind.Hull, center, axes.X.AsVector3(), axes.Y.AsVector3(), axes.Z.AsVector3(), 0, points);

    public Convex Moved(Vector3 offset) => this with { Center = Center + offset };

    public Convex Padded(float margin) => this with { Radius = Radius + margin };

    /// <summary>The same solid as seen from a pose.</summary>
    public Convex SeenFrom(Vector3 position, Quaternion rotation)
    {
        // The radius stays as it is under a rotation, and a hull's points are measured along A, B
        // and C, so turning these turns the points too.
        var back = rotation.Inverted;
        return this with { Center = back * (Center - position), A = back * A, B = back * B, C = back * C };
    }

    /// <summary>The offset from the centre to the point that lies farthest in a direction.</summary>
    public Vector3 Extreme(Vector3 direction)
    {
        // For a hull, the product of a spanned point with the direction equals that of the raw
        // point with these three numbers, so ExtremePoint can search without transforming each
        // point.
        var along = new Vector3(Vector3.Dot(A, direction), Vector3.Dot(B, direction), Vector3.Dot(C, direction));
        var core = Kind switch
        {
            ConvexKind.Triangle => along.X >= along.Y && along.X >= along.Z ? A : (along.Y >= along.Z ? B : C),
            ConvexKind.Hull => Spanned(ExtremePoint(along)),
            _ => Spanned(new Vector3(Scalar.Sign(along.X), Scalar.Sign(along.Y), Scalar.Sign(along.Z))),
        };
        // The direction may have any length, so the padding divides by it; a zero direction gets
        // the core point alone.
        float length = Radius > 0 ? direction.Length() : 0;
        return length > 0 ? core + direction * (Radius / length) : core;
    }

    /// <summary>
    /// The result is an offset that leaves Center out, which is why callers pass the difference of
    /// the centres to NarrowPhase themselves.
    /// </summary>
    public void SupportMap(in JVector direction, out JVector result) => result = Extreme(direction);

    public void GetCenter(out JVector point) => point = JVector.Zero;

    Vector3 Spanned(Vector3 weights) => A * weights.X + B * weights.Y + C * weights.Z;

    /// <summary>
    /// The first of equally far points wins, and an empty list gives the centre.
    /// </summary>
    Vector3 ExtremePoint(Vector3 direction)
    {
        var best = Vector3.Zero;
        float farthest = float.NegativeInfinity;
        foreach (var point in Points!)
        {
            float reach = Vector3.Dot(point, direction);
            if (reach > farthest)
                (best, farthest) = (point, reach);
        }
        return best;
    }

    Bounds HullBounds()
    {
        // Starting at the centre keeps it inside the box, whatever the points are.
        var bounds = new Bounds(Center, Center);
        foreach (var point in Points!)
            bounds = bounds.Including(Center + Spanned(point));
        return bounds;
    }
}
