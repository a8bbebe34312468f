namespace Velmora.Engine;

/// <summary>Makes and blends rotations, in degrees. Zero, unnormalised and parallel input is always safe.</summary>
public static class Rotation
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>The opposite turn of a unit rotation.</summary>
        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>The unit rotation; the identity for an all-zero value.</summary>
        public Quaternion Normalized
        {
            get
            {
                float squared = rotation.LengthSquared();
                return squared < 1e-20f ? Quaternion.Identity : Quaternion.Multiply(rotation, 1 / MathF.Sqrt(squared));
            }
        }

        public bool AllFinite => float.IsFinite(rotation.LengthSquared());

        /// <summary>The angles that <see cref="Euler(Vector3)"/> takes, each in 0..360.</summary>
        public Vector3 Angles => AnglesOf(rotation);

        /// <summary>The Euler angle about y, in 0..360.</summary>
        public float Yaw => AnglesOf(rotation).Y;
    }

    /// <summary>Turns z degrees about z, then x about x, then y about y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Scalar.ToRadians, x * Scalar.ToRadians, z * Scalar.ToRadians);

    /// <inheritdoc cref="Euler(float, float, float)"/>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The identity for a zero axis.</summary>
    public static Quaternion About(Vector3 axis, float degrees)
    {
        float length = axis.Length();
        return length < 1e-6f ? Quaternion.Identity : AboutUnit(axis / length, degrees);
    }

    /// <summary>Positive pitches forward down.</summary>
    public static Quaternion AboutRight(float degrees) => AboutUnit(Vector3.Right, degrees);

    /// <summary>Positive turns right.</summary>
    public static Quaternion AboutUp(float degrees) => AboutUnit(Vector3.Up, degrees);

    /// <summary>Positive tips up to the left.</summary>
    public static Quaternion AboutForward(float degrees) => AboutUnit(Vector3.Forward, degrees);

    /// <inheritdoc cref="Look(Vector3, Vector3)"/>
    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.Up);

    /// <summary>Turns the forward axis onto a direction, and the up axis as near to up as that allows.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized;
        if (z == Vector3.Zero)
            return Quaternion.Identity;
        var x = Vector3.Cross(up.Normalized, z).Normalized;
        if (x == Vector3.Zero)
            return FromTo(Vector3.Forward, z);
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(basis).Normalized;
    }

    /// <summary>The shortest turn from one direction onto another; the identity when either is zero.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = from.Normalized;
        to = to.Normalized;
        float cosine = Vector3.Dot(from, to);

        // The half-way form needs no trigonometry, but loses its precision near a half turn.
        return cosine > -0.99f
            ? new Quaternion(Vector3.Cross(from, to), 1 + cosine).Normalized
            : AboutUnit(Vectors.TurningAxis(from, to), Vectors.Angle(from, to));
    }

    /// <summary>Blends along the short arc, with t clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        t <= 0 ? from
        : t >= 1 ? to
        : Quaternion.Slerp(from, to, t).Normalized;

    /// <summary>One frame of exponential smoothing toward the goal.</summary>
    public static Quaternion Ease(Quaternion value, Quaternion goal, float rate, float dt) =>
        Slerp(value, goal, Scalar.Smoothing(rate, dt));

    /// <summary>The degrees of the shortest turn between two rotations.</summary>
    public static float Angle(Quaternion from, Quaternion to)
    {
        var turn = from.Inverted * to;
        return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Scalar.ToDegrees;
    }

    /// <summary>Lands exactly on the goal once it is within the given degrees.</summary>
    public static Quaternion TurnToward(Quaternion value, Quaternion goal, float degrees)
    {
        float angle = Angle(value, goal);
        return angle <= degrees ? goal : Slerp(value, goal, degrees / angle);
    }

    static Quaternion AboutUnit(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis, degrees * Scalar.ToRadians);

    static Vector3 AnglesOf(Quaternion rotation)
    {
        var forward = rotation * Vector3.Forward;
        var right = rotation * Vector3.Right;
        var up = rotation * Vector3.Up;
        float level = forward.Flat.Length();
        float pitch = MathF.Atan2(-forward.Y, level) * Scalar.ToDegrees;

        // Looking straight up or down, yaw and roll are one turn; it is reported as yaw.
        bool vertical = level < 1e-4f;
        float yaw = vertical ? right.Yaw - 90 : forward.Yaw;
        float roll = vertical ? 0 : MathF.Atan2(right.Y, up.Y) * Scalar.ToDegrees;
        return new Vector3(Scalar.Wrap(pitch, 360), Scalar.Wrap(yaw, 360), Scalar.Wrap(roll, 360));
    }
}
