namespace Velmora.Workshop;

public sealed partial class WorkshopRosterModel
{
    /// <summary>How the shepherd's right hand lies round his staff, in the wrist's space.</summary>
    /// <param name="Frame">Forward to the knuckles, up along the staff.</param>
    /// <param name="Offset">The staff's centre.</param>
    /// <param name="PalmSide">The palm's unit normal.</param>
    readonly record struct StaffHand(Quaternion Frame, Vector3 Offset, Vector3 PalmSide)
    {
        // Degrees from knuckle to tip.
        static readonly Vector3 ThumbCurl = new(31, 44, 26);
        static readonly Vector3 FingerCurl = new(50, 66, 36);

        public bool Valid => Offset.LengthSquared() > 1e-5f;

        public static StaffHand Measure(Dictionary<string, Transform> bones, Transform wrist, Vector3 palmFacing)
        {
            Vector3? Knuckle(Digit digit) => JointInWrist(bones, wrist, new(digit, 1), "R");

            if ((Knuckle(Digit.Middle) + Knuckle(Digit.Ring)) / 2 is not { } length)
                return default;
            if (Knuckle(Digit.Index) - Knuckle(Digit.Little) is not { } width)
                return default;
            var across = width.OnPlane(length).Normalized;
            if (length.LengthSquared() < 1e-4f || across.LengthSquared() < 0.1f)
                return default;

            var palm = Vector3.Cross(across, length).Normalized.Facing(wrist.ToLocalDirection(palmFacing));
            return new(Rotation.Look(length, across), 0.74f * length + 0.55f * length.Length() * palm, palm);
        }

        /// <summary>The local rotation that closes one joint on the staff.</summary>
        public Quaternion Curl(
            Dictionary<string, Transform> bones,
            Transform wrist,
            Transform finger,
            FingerJoint joint
        )
        {
            bool thumb = joint.Digit == Digit.Thumb;
            var toward = wrist.ToWorldDirection(PalmSide);
            if (thumb)
                toward = 0.3f * toward + (wrist.ToWorldPoint(Offset) - finger.Position).Normalized;

            var axis = Vector3.Cross(joint.Heading(finger, bones.GetValueOrDefault, "R"), toward).Normalized;
            return finger.LocalRotation
                * Rotation.About(finger.ToLocalDirection(axis), joint.Pick(thumb ? ThumbCurl : FingerCurl));
        }
    }
}
