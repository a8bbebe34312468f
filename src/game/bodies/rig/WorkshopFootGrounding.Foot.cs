/*
 * Carries one leg through a frame in the order that the grounding's Apply sets: PlantShift, then
 * DropNeeded for both legs, then Place once the pelvis has sunk. Only the anchor and Ground
 * outlast the frame; bone lengths are measured from the present pose at each use.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopFootGrounding
{
    /// <summary>One leg with its sole, its plant and the ground under it.</summary>
    sealed class Foot(Transform thigh, Transform shin, Sole sole)
    {
        const float LeastPlantGait = 0.18f;
        const float LeastPlantSupport = 0.5f;
        const float LongestPlantShift = 0.123f;
        const float ShortestBone = 0.006f;
        const float ReachMargin = 0.003f;
        const float Millimetre = 0.001f;

        Vector3? anchor;

        public Sole Sole => sole;
        public CastHit Ground { get; set; }

        Transform Ankle => sole.Ankle;
        float UpperLength => Vector3.Distance(thigh.Position, shin.Position);
        float LowerLength => Vector3.Distance(shin.Position, Ankle.Position);

        public void LeaveGround()
        {
            ClearPlant();
            Ground = default;
        }

        public void ClearPlant() => anchor = null;

        /// <summary>The horizontal shift that keeps a walking foot where it was set down.</summary>
        public Vector3 PlantShift(float gait, float support)
        {
            if (gait < LeastPlantGait || support < LeastPlantSupport)
            {
                ClearPlant();
                return Vector3.Zero;
            }

            var middle = (sole.HeelPoint + sole.ToePoint) / 2;
            float longest = MathF.Min(0.2f * (UpperLength + LowerLength), LongestPlantShift);
            // Without an anchor the shift is zero and the foot plants here. An anchor 0.2 m behind
            // with a limit of 0.123 is dragged up to 0.123 behind, so the foot slides.
            var shift = ((anchor ?? middle) - middle).Flat.LimitedTo(longest);
            anchor = middle + shift;
            return shift * Scalar.SmoothWindow(LeastPlantSupport, 0.9f, support) * gait;
        }

        /// <summary>The metres that the pelvis must sink for the ankle to reach the goal.</summary>
        public float DropNeeded(Vector3 goal)
        {
            float reach = UpperLength + LowerLength - 2 * ReachMargin;
            var toGoal = goal - thigh.Position;
            // With a reach of 0.5 and a goal 0.3 away horizontally, the thigh may stand 0.4 above
            // it; a goal 0.45 below then needs a drop of 0.05.
            float reachableDepth = MathF.Sqrt(MathF.Max(0, reach * reach - toGoal.Flat.LengthSquared()));
            return MathF.Max(0, -toGoal.Y - reachableDepth);
        }

        /// <summary>Bends the leg further the way it is bent, and keeps the foot's tilt.</summary>
        public void Place(Vector3 goal)
        {
            var toGoal = goal - thigh.Position;
            float upper = UpperLength;
            float lower = LowerLength;
            bool isThere = Vector3.Distance(goal, Ankle.Position) < 2 * Millimetre;
            if (isThere || MathF.Min(upper, lower) < ShortestBone || toGoal.Length() < Millimetre)
                return;

            var bend = (shin.Position - thigh.Position).OnPlane(toGoal);
            // A straight leg shows no bend to follow, so the knee goes the way the foot pointed
            // when measured.
            if (bend.Length() < Millimetre)
                bend = sole.Forward;
            // Swinging the thigh and shin turns the ankle too, so its world rotation is put back
            // afterwards.
            var tilt = Ankle.Rotation;
            LimbTriangle.Solve(toGoal, bend, upper, lower, ReachMargin, ReachMargin).Apply(thigh, shin, Ankle);
            Ankle.Rotation = tilt;
        }
    }
}
