namespace Velmora.Workshop;

/// <summary>The triangle of an arm or leg; each solver brings its own margins, stretch and bend.</summary>
readonly record struct TwoBones(Transform Upper, Transform Lower, Transform End, float UpperLength, float LowerLength)
{
    /// <summary>Measures the bones as they stand.</summary>
    public TwoBones(Transform upper, Transform lower, Transform end)
        : this(
            upper,
            lower,
            end,
            Vector3.Distance(upper.Position, lower.Position),
            Vector3.Distance(lower.Position, end.Position)
        ) { }

    public float Length => UpperLength + LowerLength;

    /// <summary>The nearest distance that keeps the limb short of both folding shut and locking straight.</summary>
    public float Limit(float distance, float foldedMargin, float straightMargin) =>
        Scalar.Clamp(distance, MathF.Abs(UpperLength - LowerLength) + foldedMargin, Length - straightMargin);

    /// <summary>Puts the end so far along a unit direction, with the joint toward a unit bend at right angles to it.</summary>
    public void Fold(Vector3 direction, float distance, Vector3 bend)
    {
        var root = Upper.Position;
        float along = (UpperLength * UpperLength - LowerLength * LowerLength + distance * distance) / (2 * distance);
        float aside = MathF.Sqrt(MathF.Max(0, UpperLength * UpperLength - along * along));
        Aim(joint: root + direction * along + bend * aside, end: root + direction * distance);
    }

    /// <summary>Turns each bone the shortest way toward its world point.</summary>
    public void Aim(Vector3 joint, Vector3 end)
    {
        Upper.Rotation = Rotation.FromTo(Lower.Position - Upper.Position, joint - Upper.Position) * Upper.Rotation;
        Lower.Rotation = Rotation.FromTo(End.Position - Lower.Position, end - Lower.Position) * Lower.Rotation;
    }
}
