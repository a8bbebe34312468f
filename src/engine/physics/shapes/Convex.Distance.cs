/*
 * Answers how near two solids are, whether they overlap and how to part them. Spheres and capsules
 * go through SeparationFrom, which finds the nearest points of the two cores and only then takes
 * off both radii. Pairs without a capsule go to NarrowPhase, as do hulls and capsules whose cores
 * meet. Points are worked out as offsets from a solid's centre, and become world points only when
 * a Separation is made.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Velmora.Engine;

// Nearest points, overlaps and penetration.
readonly partial record struct Convex
{
    // Cores closer than this give no trustworthy direction between them.
    const float CoresTouch = 5e-4f;
    /// <summary>
    /// Each halving leaves half of the bracket, so 14 narrow it to 1/16384 of the segment's length.
    /// </summary>
    const int AxisHalvings = 14;

    /// <summary>The nearest point of the solid; a point inside is its own nearest.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        // A sphere of radius 0 is a bare point, so the distance is that to the padded surface, and
        // is zero or less inside the padding too.
        var separation = Sphere(point, 0).SeparationFrom(this);
        return separation.Distance > 0 ? separation.Point : point;
    }

    public bool Overlaps(in Convex other)
    {
        // SeparationFrom reads its own side as a segment, so the capsule of the pair has to be the
        // one that asks. Touching counts as overlap here, whereas Penetrates wants a distance
        // below zero.
        if (Kind == ConvexKind.Capsule)
            return SeparationFrom(other).Distance <= 0;
        if (other.Kind == ConvexKind.Capsule)
            return other.SeparationFrom(this).Distance <= 0;
        return NarrowPhase.Overlap(this, other, JQuaternion.Identity, other.Center - Center);
    }

    /// <summary>The gap between this sphere or capsule and any solid.</summary>
    public Separation SeparationFrom(in Convex obstacle)
    {
        // The obstacle searches its own core, so this centre is first made relative to the
        // obstacle's. A is the half axis, zero for a sphere.
        var (own, theirs) = obstacle.NearestCorePoints(Center - obstacle.Center, A);
        var between = own - theirs;
        float distance = between.Length();
        // With cores this close the normal stays zero, which tells Penetrates to look for a way
        // out by other means.
        var normal = distance > CoresTouch ? between / distance : Vector3.Zero;
        // Cores 1 apart with radii 0.5 and 0.1 leave a gap of 0.4, and the point moves 0.1 from
        // the obstacle's core out to its padded surface.
        return new(distance - Radius - obstacle.Radius, obstacle.Center + theirs + normal * obstacle.Radius, normal);
    }

    /// <summary>Whether it reaches into the obstacle, and the shortest way out.</summary>
    public bool Penetrates(in Convex obstacle, out Separation contact)
    {
        if (Kind == ConvexKind.Capsule)
        {
            contact = SeparationFrom(obstacle);
            // Only an overlap without a normal goes on to the costlier search below; a known
            // normal already gives the way out.
            if (contact.Distance >= 0 || contact.Normal != Vector3.Zero)
                return contact.Distance < 0;
        }

        bool overlaps = NarrowPhase.MprEpa(
            this,
            obstacle,
            JQuaternion.Identity,
            obstacle.Center - Center,
            out _,
            out var point,
            out var inward,
            out float depth
        );
        // NarrowPhase works around this solid's centre and gives a positive depth, so the point is
        // moved back to the world, and depth and direction change sign to suit a Separation.
        contact = new(-depth, Center + (Vector3)point, -(Vector3)inward);
        // Without a usable direction there is no way out to report, so such a contact counts as
        // none.
        return overlaps && contact.Normal.AllFinite && !contact.Normal.IsAboutZero;
    }

    /// <summary>Between a segment and the core; all points are offsets from the centre.</summary>
    (Vector3 OnSegment, Vector3 OnCore) NearestCorePoints(Vector3 middle, Vector3 halfAxis)
    {
        if (Kind == ConvexKind.Hull)
            return NearestHullPoints(middle, halfAxis);

        var (start, end) = (middle - halfAxis, middle + halfAxis);
        var nearStart = NearestOnCore(start);
        // If the distance does not fall on leaving the start, the start is nearest. A sphere's
        // half axis is zero, so the product is zero and it ends here after one lookup.
        if (Vector3.Dot(start - nearStart, halfAxis) >= 0)
            return (start, nearStart);
        var nearEnd = NearestOnCore(end);
        if (Vector3.Dot(end - nearEnd, halfAxis) <= 0)
            return (end, nearEnd);

        // The distance to a convex core falls and then rises along the segment, so halving finds its lowest point.
        var near = nearEnd;
        // From here on the distance falls at start and rises at end, and each halving keeps it so;
        // the lowest point therefore stays between them.
        for (int i = 0; i < AxisHalvings; i++)
        {
            middle = (start + end) / 2;
            near = NearestOnCore(middle);
            if (Vector3.Dot(middle - near, halfAxis) < 0)
                start = middle;
            else
                end = middle;
        }
        return (middle, near);
    }

    (Vector3 OnSegment, Vector3 OnCore) NearestHullPoints(Vector3 middle, Vector3 halfAxis)
    {
        // The radius is dropped because SeparationFrom subtracts it later; left in, it would count
        // twice.
        bool apart = NarrowPhase.Distance(
            this with
            {
                Radius = 0,
            },
            new Convex(ConvexKind.Capsule, middle, halfAxis),
            JQuaternion.Identity,
            middle,
            out var onCore,
            out var onSegment,
            out _,
            out _
        );
        // Cores that meet give the same point twice, hence a distance of zero and no normal in
        // SeparationFrom.
        return apart ? (onSegment, onCore) : (middle, middle);
    }

    Vector3 NearestOnCore(Vector3 offset)
    {
        if (Kind == ConvexKind.Triangle)
            return NearestOnTriangle(offset);
        // A sphere's A is zero and must not reach the division by its squared length.
        if (Kind == ConvexKind.Capsule)
            return A.IsAboutZero ? Vector3.Zero : A * Math.Clamp(Vector3.Dot(offset, A) / A.LengthSquared(), -1, 1);

        // An offset inside has to come back exactly, or rounding would put it a hair outside.
        var inBox = InBoxUnits(offset);
        // With a half side of 2, an offset of 3 along it is 1.5 box units; clamping to 1 leaves
        // -0.5, which moves the offset back by 1, onto the face.
        var clamped = Vector3.Clamp(inBox, -Vector3.One, Vector3.One);
        return offset + Spanned(clamped - inBox);
    }

    /// <summary>
    /// Measures along each half side, with 1 at the face. Dividing by the squared length does this
    /// without normalising, but needs sides that are perpendicular and not zero.
    /// </summary>
    Vector3 InBoxUnits(Vector3 offset) =>
        new Vector3(Vector3.Dot(offset, A), Vector3.Dot(offset, B), Vector3.Dot(offset, C))
        / new Vector3(A.LengthSquared(), B.LengthSquared(), C.LengthSquared());

    Vector3 NearestOnTriangle(Vector3 offset)
    {
        // Left unnormalised, as the edge tests need only its sign; the projection below divides by
        // its squared length instead.
        var normal = Vector3.Cross(B - A, C - A);
        bool beyondFirst = Vector3.Dot(Vector3.Cross(B - A, offset - A), normal) < 0;
        bool beyondSecond = Vector3.Dot(Vector3.Cross(C - B, offset - B), normal) < 0;
        bool beyondThird = Vector3.Dot(Vector3.Cross(A - C, offset - C), normal) < 0;
        if (!beyondFirst && !beyondSecond && !beyondThird)
            return offset - normal * (Vector3.Dot(offset - A, normal) / normal.LengthSquared());

        // Farther than any real candidate, so the first edge that is tried replaces it. Near a
        // corner the offset can lie beyond two edges, and the nearer result wins.
        var nearest = new Vector3(float.MaxValue);
        if (beyondFirst)
            nearest = Vectors.NearestOnSegment(A, B, offset);
        if (beyondSecond)
            nearest = Nearer(offset, nearest, Vectors.NearestOnSegment(B, C, offset));
        if (beyondThird)
            nearest = Nearer(offset, nearest, Vectors.NearestOnSegment(C, A, offset));
        return nearest;
    }

    static Vector3 Nearer(Vector3 point, Vector3 first, Vector3 second) =>
        Vector3.DistanceSquared(point, first) <= Vector3.DistanceSquared(point, second) ? first : second;
}
