namespace Velmora.Workshop;

/// <summary>Waist, chest and head as three ellipsoids in the body's frame, which a held weapon must stay in front of.</summary>
public readonly struct WorkshopGripClearance
{
    const float HeadHeight = 0.197f;

    // A point farther behind the back than this has passed the body, and pushing it through would be worse.
    const float PassedBehind = 0.16f;

    readonly Ellipsoid waist;
    readonly Ellipsoid chest;
    readonly Ellipsoid head;

    /// <summary>Takes the world positions of the hip, chest and head bones, and the waist's two level radii.</summary>
    public WorkshopGripClearance(Transform actor, Vector3 hips, Vector3 upper, Vector3 skull, float width, float depth)
    {
        (hips, upper, skull) = (actor.ToLocalPoint(hips), actor.ToLocalPoint(upper), actor.ToLocalPoint(skull));
        float torsoHeight = Scalar.Clamp(Vector3.Distance(hips, upper) * 0.64f, 0.19f, 0.31f);
        waist = new(Vector3.Lerp(hips, upper, 0.36f) + new Vector3(0, -0.022f, 0.021f), new(width, torsoHeight, depth));
        chest = new(
            Vector3.Lerp(upper, skull, 0.12f) + new Vector3(0, 0, 0.013f),
            new(0.91f * width, 0.85f * torsoHeight, 0.76f * depth)
        );
        head = new(skull + new Vector3(0, 0.048f, 0), new(0.73f * width, HeadHeight, 0.68f * depth));
    }

    /// <summary>How far forward a point of the body's frame must move to clear all three by the margin.</summary>
    public float ForwardShift(Vector3 point, float margin) =>
        MathF.Max(waist.Surface(point, margin), MathF.Max(chest.Surface(point, margin), head.Surface(point, margin)));

    readonly record struct Ellipsoid(Vector3 Center, Vector3 Radii)
    {
        public float Surface(Vector3 point, float margin)
        {
            var offset = point - Center;
            float inside = 1 - (offset / Radii).AsVector2().LengthSquared();
            if (!(inside > 0) || offset.Z < -Radii.Z - PassedBehind)
                return 0;
            return MathF.Max(0, Radii.Z * MathF.Sqrt(inside) + margin - offset.Z);
        }
    }
}
