namespace Velmora.Workshop;

public sealed partial class WorkshopRosterModel
{
    const float PalmAlong = 0.7f;
    const float PalmLift = 0.32f;
    const float WingAlong = 0.71f;
    const float LeastWingAcrossSquared = 0.01f;

    /// <summary>Where a handle lies in a hand and which way it runs, in the wrist's space; zero for a hand that cannot grip.</summary>
    static (Vector3 Offset, Vector3 Across) MeasureGrip(
        Dictionary<string, Transform> bones,
        Transform wrist,
        string side,
        HandKind kind
    )
    {
        if (JointInWrist(bones, wrist, new(Digit.Middle, 1), side) is not { } length)
            return default;
        var across = Vector3.Right.OnPlane(length);
        return kind switch
        {
            HandKind.Paw => MeasurePaw(bones, wrist, side, length),

            // A wing whose feathers run across the wrist holds the handle along the wrist's up axis instead.
            HandKind.Wing => (
                WingAlong * length,
                (across.LengthSquared() < LeastWingAcrossSquared ? Vector3.Up.OnPlane(length) : across).Normalized
            ),
            _ => (PalmAlong * length + Vector3.Forward * (PalmLift * length.Length()), across.Normalized),
        };
    }

    /// <summary>The knuckles give the plane of the hand, and the tip of the thumb tells which side is the palm.</summary>
    static (Vector3 Offset, Vector3 Across) MeasurePaw(
        Dictionary<string, Transform> bones,
        Transform wrist,
        string side,
        Vector3 length
    )
    {
        Vector3? Joint(Digit digit, int number) => JointInWrist(bones, wrist, new(digit, number), side);

        var outer = Joint(Digit.Little, 1) ?? Joint(Digit.Ring, 1);
        if (Joint(Digit.Index, 1) - outer is not { } knuckles || Joint(Digit.Thumb, 3) is not { } thumbTip)
            return default;
        var across = knuckles.OnPlane(length);
        var (reach, width) = (length.Length(), across.Length());
        if (reach < 1e-4f || width > 1.65f * reach || width < 0.35f * reach)
            return default;

        var palm = Vector3.Cross(length, across / width).Normalized.Facing(thumbTip);
        return Vector3.Dot(palm, thumbTip) < 0.04f * reach
            ? default
            : (PalmAlong * length + palm * (PalmLift * MathF.Min(reach, width)), across / width);
    }

    static Vector3? JointInWrist(
        Dictionary<string, Transform> bones,
        Transform wrist,
        FingerJoint joint,
        string side
    ) => bones.TryGetValue(joint.BoneName(side), out var bone) ? wrist.ToLocalPoint(bone.Position) : null;
}
