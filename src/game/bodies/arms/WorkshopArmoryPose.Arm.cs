/*
 * Solves a two-bone arm so that the palm, not the wrist, lands on a world point. Construction
 * records rest rotations, offsets and bone lengths, and the two Bind methods read the same pose,
 * so all of it belongs before the rig is first posed. A reach puts the joints back to rest,
 * chooses the hand's rotation, derives the wrist's place from it and passes both to Solve, which
 * may lengthen the bones. Relax has to follow a reach, because it reads the forearm that was just
 * solved.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryPose
{
    /// <summary>One arm of the driving rig, from shoulder to fingertips, that lays its palm on a point.</summary>
    sealed class Arm(Transform upper, Transform lower, Transform hand, Vector3 palm, float side)
    {
        const float MostStretch = 1.18f;
        /// <summary>
        /// Weighed against ElbowDrop, this points the elbow about 41° outward from straight down;
        /// the table width gives about 27°.
        /// </summary>
        const float GripElbowWidth = 0.68f;
        const float TableElbowWidth = 0.39f;
        const float ElbowDrop = 0.78f;
        const float NearestGoal = 0.001f;
        const float SquareToHandle = 0.48f;
        const float MostRollDegrees = 32;

        readonly Quaternion upperRest = upper.LocalRotation;
        readonly Quaternion lowerRest = lower.LocalRotation;
        readonly Quaternion handRest = hand.LocalRotation;
        readonly Vector3 lowerPosition = lower.LocalPosition;
        readonly Vector3 handPosition = hand.LocalPosition;
        readonly float upperLength = Vector3.Distance(upper.Position, lower.Position);
        readonly float lowerLength = Vector3.Distance(lower.Position, hand.Position);
        (Transform Bone, Quaternion Home, Vector3 Axis)[] fingers = [];
        /// <summary>
        /// Held in the hand's space. While it is still zero, RollOntoHandle leaves the palm's
        /// rotation alone.
        /// </summary>
        Vector3 handSpan;
        WorkshopHandFrame freeHand;

        /// <summary>The centre of the palm.</summary>
        public Vector3 Contact => hand.ToWorldPoint(palm);

        /// <summary>
        /// The wrist can lie anywhere in a ball about the shoulder, so the palm's ball is the same
        /// one moved by the wrist-to-palm offset. It holds for the hand's present rotation only.
        /// </summary>
        public Vector3 ReachCenter => upper.Position + hand.ToWorldVector(palm);
        /// <summary>
        /// With bones of 0.5 m in total this gives 0.59 - 0.015 = 0.575 m, a little short of the
        /// fullest stretch.
        /// </summary>
        public float ReachRadius => Length * MostStretch - 0.015f;

        float Length => upperLength + lowerLength;

        /// <summary>Notes the world direction across the hand, which will lie along handles.</summary>
        public void BindHandSpan(Vector3 across) => handSpan = hand.ToLocalDirection(across.Normalized);

        /// <summary>Takes the joints in the order of <see cref="FingerJoint.All"/>, or none.</summary>
        public void BindFreeHand(Transform[] joints, Transform root)
        {
            Transform Knuckle(Digit digit) => joints[(int)digit * FingerJoint.PerDigit];

            var inward = hand.ToLocalDirection(-side * root.Right);
            // Each joint keeps the body's forward direction in its own space as the axis of its
            // bend, so later turns of the arm carry that axis along.
            fingers = [.. joints.Select(joint => (joint, joint.LocalRotation, joint.ToLocalDirection(root.Forward)))];
            freeHand =
                joints.Length == 0
                    ? WorkshopHandFrame.FromDirection(palm, inward)
                    : WorkshopHandFrame.Measure(
                        hand,
                        Knuckle(Digit.Middle),
                        Knuckle(Digit.Ring),
                        Knuckle(Digit.Index),
                        Knuckle(Digit.Little),
                        inward
                    );
        }

        /// <summary>Where the hand hangs when the arm has swung so many metres forward.</summary>
        public Vector3 SwingTarget(Transform root, float swing, float sprint) =>
            upper.Position
            + root.ToWorldDirection(
                new(side * 0.068f, -Length * (0.92f - 0.14f * sprint), swing + 0.035f + 0.092f * sprint)
            );

        /// <summary>
        /// Turns the hand about its wrist, so Contact moves; a miss must be measured before this.
        /// </summary>
        public void Relax(Transform root, float weight) =>
            freeHand.Relax(hand, hand.Position - lower.Position, root, side, weight);

        /// <summary>Bends the fingers from their rest: the knuckles by one angle, the other joints by another.</summary>
        public void Curl(float knuckleDegrees, float jointDegrees)
        {
            for (int i = 0; i < fingers.Length; i++)
            {
                // Starts from the stored rest, not the present rotation, so repeated calls replace
                // one another and do not add up.
                var (bone, rest, axis) = fingers[i];
                bone.LocalRotation =
                    rest * Rotation.About(axis, i % FingerJoint.PerDigit == 0 ? knuckleDegrees : jointDegrees);
            }
        }

        public void CloseFist(float weight) => Curl(14 * weight, 28 * weight);

        /// <summary>Lays the palm on the target, across the handle if an axis is given; returns by how much it missed.</summary>
        public Vector3 Reach(Transform root, Vector3 target, Vector3 direction, Vector3 gripAxis)
        {
            Rest();
            // A zero axis means that there is no handle; the palm then only faces the direction.
            bool hasHandle = gripAxis.LengthSquared() > 0.25f;
            var square = direction.OnPlane(gripAxis);
            // For unit vectors, 0.15 is the squared sine of about 23°. A direction closer than
            // that to the handle's axis has no dependable perpendicular and stays as it is.
            if (hasHandle && square.LengthSquared() > 0.15f)
                direction = Vectors.Slerp(direction, square.Normalized, SquareToHandle);

            var palmRotation = Rotation.FromTo(hand.ToWorldDirection(palm), direction) * hand.Rotation;
            if (hasHandle)
                palmRotation = RollOntoHandle(palmRotation, direction, gripAxis);
            // The wrist's goal is the target less the turned palm offset, so the rotation has to
            // be settled first.
            Solve(root, target - palmRotation * (palm * hand.WorldScale), palmRotation, MostStretch, GripElbowWidth);
            return Contact - target;
        }

        public void ReachCoffee(Transform root, in CoffeeOkeyHand target, CoffeeOkeyHandRig? rig)
        {
            if (rig is not { Valid: true })
            {
                Reach(root, target.Contact, target.Fingers, root.Right);
                return;
            }

            Rest();
            // Rest has just run, so a weight of 0 leaves the hand at its rest place and 1 takes
            // the rig's in full.
            var rotation = Rotation.Slerp(hand.Rotation, rig.Orient(target), target.Weight);
            var wrist = Vectors.LerpClamped(hand.Position, rig.Wrist(target, rotation, hand.WorldScale), target.Weight);
            // A reach of 1 clamps the stretch to exactly 1, so at the table the bones keep their
            // length.
            Solve(root, wrist, rotation, reach: 1, TableElbowWidth);
            rig.PoseFingers(target);
        }

        /// <summary>
        /// Restores positions as well as rotations, since Solve multiplies the offsets in place and
        /// the stretch would otherwise compound with every reach.
        /// </summary>
        void Rest()
        {
            upper.LocalRotation = upperRest;
            lower.PlaceLocally(lowerPosition, lowerRest);
            hand.PlaceLocally(handPosition, handRest);
        }

        Quaternion RollOntoHandle(Quaternion palmRotation, Vector3 direction, Vector3 gripAxis)
        {
            var span = (palmRotation * handSpan).OnPlane(direction);
            var handle = gripAxis.OnPlane(direction);
            if (span.LengthSquared() <= 0.001f || handle.LengthSquared() <= 0.001f)
                return palmRotation;
            // Both vectors lie in the plane across the direction, so the roll never changes where
            // the palm points. The handle is first flipped to the span's side, as either end will
            // do; a roll of 50° is then cut to 32°.
            float roll = Vectors.SignedAngle(span, handle.Facing(span), direction);
            return Rotation.About(direction, Scalar.Clamp(roll, -MostRollDegrees, MostRollDegrees)) * palmRotation;
        }

        void Solve(Transform root, Vector3 goal, Quaternion palmRotation, float reach, float elbowWidth)
        {
            var toGoal = goal - upper.Position;
            // A goal on the shoulder itself has no direction, so a tiny step forward stands in for
            // it.
            if (toGoal.Length() <= NearestGoal)
                toGoal = root.Forward * NearestGoal;

            // The arm starts to lengthen just before it is straight, so that the elbow never snaps.
            float stretch = Scalar.Clamp(toGoal.Length() / Length * 1.015f, 1, reach);
            // For example, bones of 0.5 m and a goal 0.55 m away give 0.55 / 0.5 * 1.015 = 1.1165,
            // so both offsets and both lengths below grow by that factor.
            lower.LocalPosition *= stretch;
            hand.LocalPosition *= stretch;

            var bend = root.ToWorldDirection(new(side * elbowWidth, -ElbowDrop, 0));
            LimbTriangle
                .Solve(
                    toGoal,
                    bend,
                    upperLength * stretch,
                    lowerLength * stretch,
                    foldMargin: 0.005f,
                    stretchMargin: 0.007f
                )
                .Apply(upper, lower, hand);
            // Written last, because turning the upper and lower bones would carry the hand away
            // from the wanted rotation.
            hand.Rotation = palmRotation;
        }
    }
}
