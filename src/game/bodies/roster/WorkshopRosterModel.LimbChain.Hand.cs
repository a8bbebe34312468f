/*
 * Brings a hand to a handle or a coffee table by turning the wrist first and then solving the arm
 * for it. MatchGrip picks this side's handle, gets a rotation that suits the kind of hand, and
 * hands Match the wrist position that puts the grip point on the handle. The order matters,
 * because the offset from wrist to grip point turns with the wrist. GripReach uses the same
 * rotation and offset to tell beforehand what the arm can hold.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopRosterModel
{
    /// <summary>All that is known of a hand from its bind pose, in the wrist's space; a foot has the default.</summary>
    readonly record struct HandShape(
        Vector3 PalmOffset,
        Vector3 PalmAcross,
        WorkshopHandFrame Frame,
        bool Calibrated,
        StaffHand Staff,
        CoffeeOkeyHandRig? Coffee
    );

    /// <summary>One hand's share of the grip targets.</summary>
    readonly record struct Handle(Vector3 Point, Vector3 Axis, Vector3 Normal, bool Staff);

    sealed partial class LimbChain
    {
        const float ReachMargin = 0.012f;
        const float GripElbowWidth = 0.61f;
        const float TableElbowWidth = 0.42f;
        const float FingersFollowForearm = 0.57f;
        const float MostTwistDegrees = 48;
        const float MostWristDegrees = 79;

        public bool CalibratedGrip => hand.Calibrated;
        /// <summary>
        /// A default hand, such as a foot's, has a zero PalmAcross and so no grip.
        /// </summary>
        public bool HasGrip => hand.Calibrated || hand.PalmAcross.LengthSquared() > 0.001f;

        float Side => isLeft ? -1 : 1;

        public bool IsWantedBy(in WorkshopGripTargets grips) => isLeft ? grips.LeftActive : grips.RightActive;

        /// <summary>The sphere within which this hand, turned as the grips would turn it, can hold on.</summary>
        public (Vector3 Center, float Radius) GripReach(in WorkshopGripTargets grips)
        {
            var handle = HandleOf(grips);
            // Measured from the rest offsets, so that a stretch left by an earlier solve does not
            // count.
            float length = upper.ToWorldVector(lowerRest).Length() + lower.ToWorldVector(endRest).Length();
            var palm = GripRotation(handle) * (GripOffset(handle.Staff) * end.WorldScale);
            // The wrist's goal is the handle minus the palm offset, so the shoulder's sphere is
            // moved by that offset and can be tested against the handle itself. Bones of 0.3 and
            // 0.3 with an allowed reach of 1.1 give 0.66 - 0.012 = 0.648.
            return (upper.Position + palm, length * allowedReach - ReachMargin);
        }

        public void MatchGrip(in WorkshopGripTargets grips, Transform owner)
        {
            var handle = HandleOf(grips);
            // A zero bend makes Match keep the elbow on the side where it already is.
            var bend = hand.Calibrated ? ElbowOut(owner, GripElbowWidth) : Vector3.Zero;

            // A calibrated hand turns with its forearm, which the first pass has moved.
            for (int pass = hand.Calibrated ? 2 : 1; pass > 0; pass--)
            {
                end.Rotation = GripRotation(handle);
                Match(handle.Point - end.ToWorldVector(GripOffset(handle.Staff)), owner.Up, allowedReach, bend);
            }
        }

        public void RelaxHand(Transform owner, float weight) =>
            hand.Frame.Relax(end, end.Position - lower.Position, owner, Side, weight);

        public void RestAtCoffee(in CoffeeOkeyHand target, Transform owner)
        {
            if (target.Weight <= 0)
                return;
            // A hand without a valid coffee rig merely lays its palm on the contact point, and its
            // fingers stay as they are.
            if (hand.Coffee is not { Valid: true } rig)
            {
                TouchTraversal(target.Contact, owner.Up);
                return;
            }

            // The wrist position is worked out from the blended rotation, so this must come before
            // it. At a weight of 0.5 the hand is halfway in both turn and place.
            end.Rotation = Rotation.Slerp(end.Rotation, rig.Orient(target), target.Weight);
            var wrist = Vectors.LerpClamped(
                end.Position,
                rig.Wrist(target, end.Rotation, end.WorldScale),
                target.Weight
            );
            Match(wrist, owner.Up, preferredBend: ElbowOut(owner, TableElbowWidth));
            rig.PoseFingers(target);
        }

        /// <summary>
        /// The staff grip needs both the request and a staff measured at binding; the left hand
        /// never takes it.
        /// </summary>
        Handle HandleOf(in WorkshopGripTargets grips) =>
            isLeft
                ? new(grips.LeftPoint, grips.LeftAxis, grips.LeftNormal, Staff: false)
                : new(grips.RightPoint, grips.RightAxis, grips.RightNormal, grips.RightStaffGrip && hand.Staff.Valid);

        /// <summary>
        /// Points down and outward, to the left for a left arm. A width of 0.61 puts the elbow
        /// about 31 degrees off the vertical, and 0.42 about 23.
        /// </summary>
        Vector3 ElbowOut(Transform owner, float width) => owner.ToWorldDirection(new(Side * width, -1, 0));

        Vector3 GripOffset(bool staff) =>
            staff ? hand.Staff.Offset
            : hand.Calibrated ? hand.Frame.Contact
            : hand.PalmOffset;

        /// <summary>
        /// A handle without an axis says nothing about direction, so the wrist keeps its rotation.
        /// </summary>
        Quaternion GripRotation(in Handle handle) =>
            handle.Axis.LengthSquared() < 0.001f ? end.Rotation
            : hand.Calibrated ? CalibratedRotation(handle)
            : handle.Staff ? StaffRotation(handle)
            : PlainRotation(handle);

        Quaternion CalibratedRotation(in Handle handle)
        {
            var forearm = (handle.Point - lower.Position).Normalized;
            var palm = handle.Normal.OnPlane(handle.Axis).Normalized;
            // Perpendicular to both handle and palm, which leaves two opposite directions; the one
            // nearer the forearm is taken, so that the hand does not fold back on itself. The
            // fingers then go 0.57 of the way from there to the forearm, which eases the bend of
            // the wrist.
            var overHandle = Vector3.Cross(handle.Axis, palm).Normalized.Facing(forearm);
            return hand.Frame.Orient(Vectors.Slerp(overHandle, forearm, FingersFollowForearm), palm);
        }

        Quaternion StaffRotation(in Handle handle)
        {
            var forearm = (handle.Point - lower.Position).OnPlane(handle.Axis).Normalized;
            var normal = handle.Normal.OnPlane(handle.Axis).Normalized;
            // A forearm in line with the handle leaves nothing in the plane, so the normal stands
            // in for it. Otherwise the fingers follow the forearm, tilted a little toward the
            // normal when both lie on the same side.
            var fingers =
                forearm == Vector3.Zero ? normal
                : Vector3.Dot(forearm, normal) > 0 ? forearm + 0.28f * normal
                : forearm;
            // The inverse takes out how the staff frame sits in the wrist, which leaves the
            // rotation of the wrist itself.
            return Rotation.Look(fingers, -handle.Axis) * hand.Staff.Frame.Inverted;
        }

        /// <summary>Lays the palm along the handle, then rolls it toward the normal as far as a wrist will go.</summary>
        Quaternion PlainRotation(in Handle handle)
        {
            var across = end.ToWorldDirection(hand.PalmAcross);
            // A plain handle can be held from either end, so the nearer direction is used and the
            // hand turns by no more than 90 degrees here.
            var axis = handle.Axis.Facing(across);
            var rotation = Rotation.FromTo(across, axis) * end.Rotation;

            var palm = (rotation * Vector3.Forward).OnPlane(axis);
            var normal = handle.Normal.OnPlane(axis);
            // When either vector runs almost along the handle, its remainder in the plane is too
            // short to give a dependable angle, and the roll is left out.
            if (palm.LengthSquared() > 0.01f && normal.LengthSquared() > 0.01f)
            {
                // A roll of 70 degrees stops at 48, and one of -30 is made in full.
                float twist = Scalar.Clamp(
                    Vectors.SignedAngle(palm, normal, axis),
                    -MostTwistDegrees,
                    MostTwistDegrees
                );
                rotation = Rotation.About(axis, twist) * rotation;
            }
            // Caps the two turns together, counted from the wrist's rotation on entry.
            return Rotation.TurnToward(end.Rotation, rotation, MostWristDegrees);
        }
    }
}
