using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Velmora.Engine;

// Rays and sweeps. Directions are of unit length.
readonly partial record struct Convex
{
    // Without this slack, a fifth of the rays that are aimed at a seam pass between its two triangles.
    const float SeamSlack = 1e-4f;
    const float TouchingGap = 1e-4f;
    const float GrazingApproach = 1e-3f;
    const int MaxAdvances = 32;

    /// <summary>Where a ray enters. One that starts inside does not, nor one that meets a triangle's back.</summary>
    public bool IsEnteredBy(Vector3 origin, Vector3 direction, float reach, out Separation hit)
    {
        if (Kind == ConvexKind.Capsule)
        {
            hit = default;
            var point = Sphere(origin, 0);
            return !point.Overlaps(this) && point.Advance(direction, reach, this, out hit);
        }

        var (distance, normal) = Kind switch
        {
            ConvexKind.Box => EnterBox(origin - Center, direction),
            ConvexKind.Triangle => EnterTriangle(origin - Center, direction),
            _ => EnterHull(origin - Center, direction),
        };
        hit = new(distance, origin + direction * distance, normal);
        return distance >= 0 && distance <= reach;
    }

    /// <summary>Where it first touches an obstacle that it does not overlap at the start.</summary>
    public bool Sweep(Vector3 direction, float reach, in Convex obstacle, out Separation hit)
    {
        if (Kind == ConvexKind.Capsule)
            return Advance(direction, reach, obstacle, out hit);

        bool meets = NarrowPhase.Sweep(
            obstacle,
            this,
            JQuaternion.Identity,
            Center - obstacle.Center,
            direction,
            out var point,
            out _,
            out var outward,
            out float distance
        );
        hit = new(distance, obstacle.Center + (Vector3)point, outward);
        return meets && distance <= reach;
    }

    /// <summary>
    /// Moves this sphere or capsule up to an obstacle. One that overlaps it already is stopped only from going deeper.
    /// </summary>
    /// <remarks>Each stride ends at the plane that touches the obstacle's nearest point, so none can overshoot.</remarks>
    public bool Advance(Vector3 direction, float reach, in Convex obstacle, out Separation hit)
    {
        hit = default;
        float travelled = 0;
        for (int i = 0; i < MaxAdvances && travelled <= reach; i++)
        {
            var gap = Moved(direction * travelled).SeparationFrom(obstacle);
            float approach = -Vector3.Dot(gap.Normal, direction);
            if (approach < GrazingApproach)
                return false;
            if (gap.Distance < TouchingGap)
            {
                hit = gap with { Distance = travelled };
                return true;
            }
            travelled += gap.Distance / approach;
        }
        return false;
    }

    /// <summary>Whether a point lies straight before or behind this triangle.</summary>
    public bool Covers(Vector3 point) => IsWithinEdges(point - Center, FaceNormal);

    static (float Distance, Vector3 Normal) Missed => (-1, default);

    (float Distance, Vector3 Normal) EnterBox(Vector3 origin, Vector3 direction)
    {
        var (start, pace) = (InBoxUnits(origin), InBoxUnits(direction));
        var (enter, leave, face) = (float.NegativeInfinity, float.PositiveInfinity, 0);
        for (int axis = 0; axis < 3; axis++)
        {
            if (pace[axis] == 0)
            {
                if (MathF.Abs(start[axis]) > 1)
                    return Missed;
                continue;
            }
            float side = Scalar.Sign(pace[axis]);
            float near = (-side - start[axis]) / pace[axis];
            leave = MathF.Min(leave, (side - start[axis]) / pace[axis]);
            if (near > enter)
                (enter, face) = (near, axis);
        }
        var outward = face == 0 ? A : (face == 1 ? B : C);
        return enter <= leave ? (enter, Vector3.Normalize(outward) * -Scalar.Sign(pace[face])) : Missed;
    }

    (float Distance, Vector3 Normal) EnterTriangle(Vector3 origin, Vector3 direction)
    {
        var normal = FaceNormal;
        float approach = -Vector3.Dot(normal, direction);
        if (approach <= 0)
            return Missed;
        float distance = Vector3.Dot(origin - A, normal) / approach;
        return IsWithinEdges(origin + direction * distance, normal) ? (distance, normal) : Missed;
    }

    bool IsWithinEdges(Vector3 offset, Vector3 normal)
    {
        float first = Vector3.Dot(Vector3.Cross(B - A, offset - A), normal);
        float second = Vector3.Dot(Vector3.Cross(C - B, offset - B), normal);
        float third = Vector3.Dot(Vector3.Cross(A - C, offset - C), normal);
        float least = -SeamSlack * (first + second + third);
        return first >= least && second >= least && third >= least;
    }

    (float Distance, Vector3 Normal) EnterHull(Vector3 origin, Vector3 direction) =>
        NarrowPhase.RayCast(this, origin, direction, out float distance, out var normal) && distance > 0
            ? (distance, normal)
            : Missed;
}
