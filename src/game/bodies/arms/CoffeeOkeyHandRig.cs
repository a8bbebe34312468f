namespace Velmora.Workshop;

/// <summary>A fingered hand, measured once, that lies on the Okey table and closes on a tile.</summary>
public sealed class CoffeeOkeyHandRig
{
    const float ContactAlong = 0.72f;
    const float ContactLift = 0.24f;
    const float TooShortSquared = 1e-6f;

    // Degrees from knuckle to tip.
    static readonly Vector3 RelaxedCurl = new(5, 10, 5);
    static readonly Vector3 ThumbGrab = new(21, 23, 12);
    static readonly Vector3 IndexGrab = new(14, 33, 16);
    static readonly Vector3 OtherGrab = new(22, 38, 19);

    readonly Quaternion frame;
    readonly Vector3 palmContact;
    readonly Finger[] fingers = [];

    /// <summary>Measures the hand as it stands; the hint is a wrist-local direction on the palm's side.</summary>
    public CoffeeOkeyHandRig(Transform wrist, Func<string, Transform?> find, string side, Vector3 palmHint)
    {
        Vector3 Knuckle(Digit digit) =>
            find(FingerJoint.KnuckleName(digit, side)) is { } bone ? wrist.ToLocalPoint(bone.Position) : Vector3.Zero;

        var length = Knuckle(Digit.Middle);
        if (length.LengthSquared() < TooShortSquared)
            return;
        var across = (Knuckle(Digit.Index) - Knuckle(Digit.Little)).OnPlane(length);
        if (across.LengthSquared() < TooShortSquared)
            across = Vector3.Right.OnPlane(length);

        var palm = Vector3.Cross(length, across).Normalized.Facing(palmHint);
        frame = Rotation.Look(length, palm);
        palmContact = ContactAlong * length + ContactLift * length.Length() * palm;
        fingers =
        [
            .. MeasureFingers(find, side, wrist.ToWorldDirection(length.Normalized), wrist.ToWorldDirection(palm)),
        ];
    }

    /// <summary>False for a hand that could not be measured, which its owner must place by other means.</summary>
    public bool Valid => palmContact.LengthSquared() > TooShortSquared;

    /// <summary>The wrist's world rotation for the target.</summary>
    public Quaternion Orient(in CoffeeOkeyHand hand) => Rotation.Look(hand.Fingers, hand.PalmDown) * frame.Inverted;

    /// <summary>Where a wrist of this rotation and world scale must be for the palm to rest on the target.</summary>
    public Vector3 Wrist(in CoffeeOkeyHand hand, Quaternion rotation, Vector3 scale) =>
        hand.Contact - rotation * (scale * palmContact);

    public void PoseFingers(in CoffeeOkeyHand hand)
    {
        foreach (var (bone, relaxed, grab) in fingers)
        {
            var target = Rotation.Slerp(relaxed, grab, hand.Pinch);
            bone.LocalRotation = Rotation.Slerp(bone.LocalRotation, target, hand.Weight);
        }
    }

    static IEnumerable<Finger> MeasureFingers(Func<string, Transform?> find, string side, Vector3 length, Vector3 palm)
    {
        var thumb = find(new FingerJoint(Digit.Thumb, 2).BoneName(side));
        var index = find(new FingerJoint(Digit.Index, 2).BoneName(side));
        foreach (var joint in FingerJoint.All)
        {
            if (find(joint.BoneName(side)) is not { } bone)
                continue;
            var heading = joint.Heading(bone, find, side).Normalized;
            if (heading == Vector3.Zero)
                heading = length;

            // Thumb and index finger close on each other; the rest close on the palm.
            var (grabToward, grab) = joint.Digit switch
            {
                Digit.Thumb => (
                    index is null ? palm : (index.Position - bone.Position).Normalized + 0.34f * palm,
                    ThumbGrab
                ),
                Digit.Index => (
                    thumb is null ? palm : palm + 0.2f * (thumb.Position - bone.Position).Normalized,
                    IndexGrab
                ),
                _ => (palm, OtherGrab),
            };
            float slack = joint.Digit == Digit.Thumb ? 0.38f : 0.68f + 0.12f * (int)joint.Digit;
            yield return new Finger(
                bone,
                Curled(bone, heading, palm, joint.Pick(RelaxedCurl) * slack),
                Curled(bone, heading, grabToward, joint.Pick(grab))
            );
        }
    }

    static Quaternion Curled(Transform bone, Vector3 heading, Vector3 toward, float degrees) =>
        bone.LocalRotation * Rotation.About(bone.ToLocalDirection(Vector3.Cross(heading, toward).Normalized), degrees);

    readonly record struct Finger(Transform Bone, Quaternion Relaxed, Quaternion Grab);
}
