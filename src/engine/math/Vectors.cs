namespace Velmora.Engine;

/// <summary>What the game needs of vectors beyond System.Numerics: x is right, y up and z forward.</summary>
public static class Vectors
{
    const float ShortestDirection = 1e-5f;
    const float EqualBelowSquared = 1e-10f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1, 0, 0);
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0, -1, 0);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0, 0, -1);

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized
        {
            get
            {
                float length = vector.Length();
                return length > ShortestDirection ? vector / length : Vector3.Zero;
            }
        }

        /// <summary>The horizontal part.</summary>
        public Vector3 Flat => new(vector.X, 0, vector.Z);

        /// <summary>The heading in degrees, −180..180: 0 is forward and 90 is right.</summary>
        public float Yaw => MathF.Atan2(vector.X, vector.Z) * Scalar.ToDegrees;

        public bool IsAboutZero => vector.LengthSquared() < EqualBelowSquared;

        public bool AllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        /// <summary>Equality up to rounding; the == operator is exact.</summary>
        public bool IsAbout(Vector3 other) => (vector - other).IsAboutZero;

        public Vector3 WithX(float x) => new(x, vector.Y, vector.Z);

        public Vector3 WithY(float y) => new(vector.X, y, vector.Z);

        public Vector3 WithZ(float z) => new(vector.X, vector.Y, z);

        public Vector3 LimitedTo(float length) =>
            vector.LengthSquared() > length * length ? vector.Normalized * length : vector;

        /// <summary>The part along an axis of any length; zero for a zero axis.</summary>
        public Vector3 Along(Vector3 axis)
        {
            float squared = axis.LengthSquared();
            return squared < 1e-20f ? Vector3.Zero : axis * (Vector3.Dot(vector, axis) / squared);
        }

        /// <summary>The part in the plane with this normal; the whole vector for a zero normal.</summary>
        public Vector3 OnPlane(Vector3 normal) => vector - vector.Along(normal);

        /// <summary>The vector or its opposite, whichever does not point away from the direction.</summary>
        public Vector3 Facing(Vector3 direction) => Vector3.Dot(vector, direction) < 0 ? -vector : vector;
    }

    extension(Vector2 vector)
    {
        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized
        {
            get
            {
                float length = vector.Length();
                return length > ShortestDirection ? vector / length : Vector2.Zero;
            }
        }

        public bool IsAboutZero => vector.LengthSquared() < EqualBelowSquared;

        public Vector2 LimitedTo(float length) =>
            vector.LengthSquared() > length * length ? vector.Normalized * length : vector;
    }

    public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Scalar.Clamp01(t));

    /// <summary>One frame of exponential smoothing toward the goal.</summary>
    public static Vector3 Ease(Vector3 value, Vector3 goal, float rate, float dt) =>
        Vector3.Lerp(value, goal, Scalar.Smoothing(rate, dt));

    /// <summary>Lands exactly on the goal once it is within one step.</summary>
    public static Vector3 MoveToward(Vector3 value, Vector3 goal, float step)
    {
        float distance = Vector3.Distance(value, goal);
        return distance <= step || distance == 0 ? goal : value + (goal - value) * (step / distance);
    }

    /// <inheritdoc cref="MoveToward(Vector3, Vector3, float)"/>
    public static Vector2 MoveToward(Vector2 value, Vector2 goal, float step) =>
        MoveToward(new Vector3(value, 0), new Vector3(goal, 0), step).AsVector2();

    /// <summary>Degrees, 0..180; 0 when either vector is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        from.LengthSquared() * to.LengthSquared() < 1e-30f
            ? 0
            : MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Scalar.ToDegrees;

    /// <summary>The full angle between the vectors, negative when it turns against the axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Scalar.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

    /// <summary>Blends direction along the arc and length along a line, with t clamped to 0..1.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Scalar.Clamp01(t);
        if (from.IsAboutZero || to.IsAboutZero)
            return Vector3.Lerp(from, to, t);
        return Turned(from.Normalized, to, Angle(from, to) * t) * Scalar.Lerp(from.Length(), to.Length(), t);
    }

    /// <summary>Turns toward the goal's direction by at most the given radians, and keeps its length.</summary>
    public static Vector3 TurnToward(Vector3 value, Vector3 goal, float radians)
    {
        if (value.IsAboutZero || goal.IsAboutZero)
            return value;
        return Turned(value, goal, MathF.Min(Angle(value, goal), radians * Scalar.ToDegrees));
    }

    /// <summary>Some unit vector at right angles: horizontal, unless the given one is vertical.</summary>
    public static Vector3 Perpendicular(Vector3 vector)
    {
        var level = Vector3.Cross(vector.Normalized, Vector3.Up);
        return level.LengthSquared() > 1e-8f ? level.Normalized : Vector3.Right;
    }

    /// <summary>The point of the segment that lies nearest to the given point.</summary>
    public static Vector3 NearestOnSegment(Vector3 start, Vector3 end, Vector3 point)
    {
        var run = end - start;
        return run.IsAboutZero
            ? start
            : start + run * Scalar.Clamp01(Vector3.Dot(point - start, run) / run.LengthSquared());
    }

    /// <summary>The axis that turns one direction onto another; any perpendicular when they are in line.</summary>
    internal static Vector3 TurningAxis(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized, to.Normalized);
        return axis.LengthSquared() < 1e-13f ? Perpendicular(from) : Vector3.Normalize(axis);
    }

    static Vector3 Turned(Vector3 vector, Vector3 toward, float degrees) =>
        Rotation.About(TurningAxis(vector, toward), degrees) * vector;
}
