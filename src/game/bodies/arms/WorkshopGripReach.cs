namespace Velmora.Workshop;

/// <summary>The two world spheres within which the hands can hold a grip; an arm without a radius takes no part.</summary>
public readonly struct WorkshopGripReach(Vector3 rightShoulder, float rightReach, Vector3 leftShoulder, float leftReach)
{
    const float FullSizeReach = 0.4f;
    const float SmallestScale = 0.55f;
    const float SpanMargin = 0.038f;
    const float TurnMargin = 0.014f;
    const float WidestTurnDegrees = 56;

    // When the spheres do not meet, the right hand misses by less than the left.
    const float RightShareOfGap = 0.36f;

    public bool Active => rightReach > 0 || leftReach > 0;

    /// <summary>How close together two grips may lie and both still be reached.</summary>
    public float MinimumSupportSpan =>
        BothArms
            ? MathF.Max(0, Vector3.Distance(leftShoulder, rightShoulder) - leftReach - rightReach + SpanMargin)
            : 0;

    bool BothArms => rightReach > 0 && leftReach > 0;

    /// <summary>The factor by which a weapon shrinks to suit short arms.</summary>
    public float Scale(bool twoHanded, float bodyScale)
    {
        float reach = twoHanded && BothArms ? (rightReach + leftReach) / 2 : MathF.Max(rightReach, leftReach);
        return reach <= 0 ? 1 : Scalar.Clamp(reach / (FullSizeReach * bodyScale), SmallestScale, 1);
    }

    /// <summary>How far the worse grip lies outside its sphere.</summary>
    public float Miss(Vector3 right, Vector3 left, bool useLeft)
    {
        float rightMiss = rightReach > 0 ? Vector3.Distance(right, rightShoulder) - rightReach : 0;
        float leftMiss = useLeft && leftReach > 0 ? Vector3.Distance(left, leftShoulder) - leftReach : 0;
        return MathF.Max(0, MathF.Max(rightMiss, leftMiss));
    }

    /// <summary>The smallest shift that brings both grips into reach and goes forward by at least the minimum.</summary>
    public Vector3 Correction(Vector3 rightPoint, Vector3 leftPoint, bool useLeft, Vector3 forward, float minimumShift)
    {
        var right = new Shifts(rightShoulder - rightPoint, rightReach, rightReach > 0);
        var left = new Shifts(leftShoulder - leftPoint, leftReach, useLeft && leftReach > 0);
        var shift = Solve(right, left);
        return Vector3.Dot(forward, shift) >= minimumShift
            ? shift
            : forward * minimumShift + Solve(right.Slice(forward, minimumShift), left.Slice(forward, minimumShift));
    }

    /// <summary>The degrees about <paramref name="up"/> by which a two-handed grip must turn for both hands to reach.</summary>
    /// <param name="gripSpan">From the right grip to the left.</param>
    /// <param name="up">The axis of the turn.</param>
    public float SupportTurn(Vector3 gripSpan, Vector3 up)
    {
        var shoulderSpan = leftShoulder - rightShoulder;
        float budget = leftReach + rightReach - TurnMargin;
        if (!BothArms || Vector3.DistanceSquared(shoulderSpan, gripSpan) <= budget * budget)
            return 0;

        var shoulders = shoulderSpan.OnPlane(up);
        var grips = gripSpan.OnPlane(up);
        float lengths = shoulders.Length() * grips.Length();
        if (lengths < 0.001f)
            return 0;

        // The law of cosines gives the widest angle between the two spans that the arms can still bridge.
        float rise = Vector3.Dot(up, shoulderSpan - gripSpan);
        float cosine =
            (rise * rise + shoulders.LengthSquared() + grips.LengthSquared() - budget * budget) / (2 * lengths);
        float allowed = MathF.Acos(Scalar.Clamp(cosine, -1, 1)) * Scalar.ToDegrees;
        float current = Vectors.SignedAngle(grips, shoulders, up);
        return Scalar.Sign(current) * Scalar.Clamp(MathF.Abs(current) - allowed, 0, WidestTurnDegrees);
    }

    static Vector3 Solve(Shifts right, Shifts left)
    {
        var forRight = right.Valid ? right.Shortest : Vector3.Zero;
        if (!left.Valid || left.Contains(forRight))
            return forRight;
        var forLeft = left.Shortest;
        if (!right.Valid || right.Contains(forLeft))
            return forLeft;

        float apart = Vector3.Distance(left.Center, right.Center);
        if (apart < 0.001f)
            return right.Radius < left.Radius ? forRight : forLeft;

        var axis = (left.Center - right.Center) / apart;
        float gap = apart - right.Radius - left.Radius;
        if (gap >= 0)
            return right.Center + axis * (right.Radius + RightShareOfGap * gap);

        // The two surfaces meet in a circle; its point nearest the origin is the answer.
        float along = (right.Radius * right.Radius - left.Radius * left.Radius + apart * apart) / (2 * apart);
        var center = right.Center + axis * along;
        return center + (-center).OnPlane(axis).Normalized * SliceRadius(right.Radius, along);
    }

    static float SliceRadius(float radius, float depth) => MathF.Sqrt(MathF.Max(0, radius * radius - depth * depth));

    /// <summary>The ball of all shifts that bring one grip into its arm's reach.</summary>
    readonly record struct Shifts(Vector3 Center, float Radius, bool Valid)
    {
        public Vector3 Shortest => Center.Length() <= Radius ? Vector3.Zero : Center * (1 - Radius / Center.Length());

        public bool Contains(Vector3 shift) => Vector3.DistanceSquared(shift, Center) <= Radius * Radius;

        /// <summary>The disc of those that go exactly so far forward, moved back to the origin's plane.</summary>
        public Shifts Slice(Vector3 forward, float distance) =>
            new(Center.OnPlane(forward), SliceRadius(Radius, Vector3.Dot(forward, Center) - distance), Valid);
    }
}
