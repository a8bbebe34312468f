namespace Velmora.Workshop;

public sealed partial class WorkshopRosterModel
{
    /// <summary>An arm or a leg of the model, with the hand or foot of the driving rig as its reference.</summary>
    sealed partial class LimbChain(
        Transform upper,
        Transform lower,
        Transform end,
        Transform reference,
        bool isLeft,
        float allowedReach = 1,
        HandShape hand = default
    )
    {
        const float JointMargin = 0.004f;
        const float StretchSlack = 0.006f;
        const float ShortestBone = 0.005f;
        const float WeakestBendSquared = 9e-6f;
        const float HeightTolerance = 0.015f;
        const float MostHeightChange = 0.15f;

        readonly Vector3 upperRest = upper.LocalPosition;
        readonly Vector3 lowerRest = lower.LocalPosition;
        readonly Vector3 endRest = end.LocalPosition;

        public bool IsLeft => isLeft;

        public float HeightOffset(Vector3 up) => Vector3.Dot(up, end.Position - reference.Position);

        /// <summary>Keeps the foot as high over the rig's as it was bound, though the two legs differ in length.</summary>
        public void MatchHeight(Vector3 up, float bindOffset)
        {
            float change = Scalar.Clamp(bindOffset - HeightOffset(up), -MostHeightChange, MostHeightChange);
            if (MathF.Abs(change) > HeightTolerance)
                Match(end.Position + up * change, up);
        }

        public void MatchReference(Vector3 up) => Match(reference.Position, up);

        /// <summary>Lays the palm or the ankle on a rung or a wall; a zero point leaves the limb free.</summary>
        public void TouchTraversal(Vector3 point, Vector3 up)
        {
            if (!point.IsAboutZero)
                Match(point - end.ToWorldVector(hand.PalmOffset), up, allowedReach);
        }

        public void Kneel(Vector3 knee, Vector3 ankle, float weight)
        {
            var (hip, endRotation) = (upper.Position, end.Rotation);
            var joint = Vectors.LerpClamped(lower.Position, knee, weight);
            new LimbTriangle(joint - hip, Vectors.LerpClamped(end.Position, ankle, weight) - hip).Apply(
                upper,
                lower,
                end
            );
            end.Rotation = endRotation;
        }

        public void ReachFromShoulder(Vector3 step) => upper.Position += step;

        public void ResetReach()
        {
            upper.LocalPosition = upperRest;
            if (allowedReach > 1)
                Stretch(1);
        }

        void Stretch(float factor) => (lower.LocalPosition, end.LocalPosition) = (lowerRest * factor, endRest * factor);

        /// <summary>Brings the end to the goal without turning it; a zero bend keeps the joint on the side where it is.</summary>
        void Match(Vector3 goal, Vector3 up, float extension = 1, Vector3 preferredBend = default)
        {
            // An earlier solve of this frame may have stretched the limb, and stretch counts from the rest length.
            if (extension > 1)
                Stretch(1);

            var toGoal = goal - upper.Position;
            var toJoint = lower.Position - upper.Position;
            var (upperLength, lowerLength) = (toJoint.Length(), Vector3.Distance(lower.Position, end.Position));
            var bend = (preferredBend.IsAboutZero ? toJoint.Normalized : preferredBend).OnPlane(toGoal);
            if (bend.LengthSquared() < WeakestBendSquared)
                bend = (-up).OnPlane(toGoal);
            if (
                toGoal.Length() < 0.001f
                || MathF.Min(upperLength, lowerLength) < ShortestBone
                || bend.LengthSquared() < WeakestBendSquared
            )
                return;

            float stretch = MathF.Min(extension, (toGoal.Length() + StretchSlack) / (upperLength + lowerLength));
            if (stretch > 1.001f)
            {
                Stretch(stretch);
                (upperLength, lowerLength) = (upperLength * stretch, lowerLength * stretch);
            }

            var endRotation = end.Rotation;
            LimbTriangle
                .Solve(toGoal, bend, upperLength, lowerLength, JointMargin, JointMargin)
                .Apply(upper, lower, end);
            end.Rotation = endRotation;
        }
    }
}
