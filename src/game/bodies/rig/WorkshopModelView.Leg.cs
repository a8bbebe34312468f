/*
 * Bends one leg so that its ankle meets a world-space goal, by turning thigh and shin from their
 * rest rotations and then setting the foot's angle apart from them. The constructor measures axes,
 * lengths and rest rotations, so the leg must be built in the rest pose. In a frame, StanceGoal
 * adjusts the wanted ankle, Solve poses the leg, and Kneel may blend on from that result.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopModelView
{
    /// <summary>One leg: bends it to a goal, keeps a supporting foot planted, and kneels.</summary>
    internal sealed class Leg(Transform root, Transform thigh, Transform shin, Transform foot)
    {
        const float ReachMargin = 0.001f;
        const float LongestPlantLag = 0.135f;
        const float KneelingFootPitch = 25;

        readonly Quaternion thighRest = thigh.LocalRotation;
        readonly Quaternion shinRest = shin.LocalRotation;
        /// <summary>
        /// Kept relative to the root, so that a pitch of 0 gives the rest angle to the ground
        /// however the shin is bent.
        /// </summary>
        readonly Quaternion footRest = root.Rotation.Inverted * foot.Rotation;
        readonly Vector3 thighAxis = thigh.ToLocalDirection(shin.Position - thigh.Position).Normalized;
        readonly Vector3 shinAxis = shin.ToLocalDirection(foot.Position - shin.Position).Normalized;
        /// <summary>
        /// Divided by the root's scale here and multiplied by the current one in Solve, so the leg
        /// still fits after the model is rescaled.
        /// </summary>
        readonly float localUpperLength = Vector3.Distance(thigh.Position, shin.Position) / root.WorldScale.Y;
        readonly float localLowerLength = Vector3.Distance(shin.Position, foot.Position) / root.WorldScale.Y;
        Vector3 planted;
        bool stanceActive;

        /// <summary>The ankle's rest position in the model's frame.</summary>
        public Vector3 Home { get; } = root.ToLocalPoint(foot.Position);

        /// <summary>Holds the foot where its stance began; timing runs from 0 at heel strike to 1 at toe-off.</summary>
        public Vector3 StanceGoal(Vector3 desired, bool supporting, float weight, float timing)
        {
            // A foot that was not in stance on the last call is planted afresh, so a new stance
            // starts with no lag.
            if (!stanceActive)
                planted = desired;
            stanceActive = supporting;
            if (!supporting)
                return desired;

            var lag = (planted - desired).Flat.LimitedTo(LongestPlantLag);
            // The plant is dragged along once it trails too far, and takes its height from the
            // desired point. With a lag of 0.2 m it moves up to 0.135 m behind, which keeps the
            // leg from overstretching.
            planted = desired + lag;
            // The hold fades in over the first 16 percent of stance and out from 78 percent, so
            // the foot neither snaps into the plant nor jumps at toe-off.
            float hold = Scalar.SmoothWindow(0, 0.16f, timing) * (1 - Scalar.SmoothWindow(0.78f, 1, timing));
            return desired + lag * hold * weight;
        }

        public void Solve(Transform root, Vector3 goal, float pitch, Vector3 kneeDirection, float footYaw)
        {
            float scale = root.WorldScale.Y;
            var hip = thigh.Position;
            var leg = LimbTriangle.Solve(
                goal - hip,
                kneeDirection,
                localUpperLength * scale,
                localLowerLength * scale,
                ReachMargin,
                ReachMargin
            );
            Reach(hip + leg.Joint, hip + leg.End);
            // Set after the bones above have turned, because their turning carries the foot along.
            foot.Rotation = FootRotation(root, pitch, footYaw);
        }

        /// <summary>
        /// Blends from the pose it finds, so Solve must come first in the frame. The foot's
        /// rotation is saved before Reach disturbs it.
        /// </summary>
        public void Kneel(Transform root, Vector3 knee, Vector3 ankle, float weight)
        {
            var standing = foot.Rotation;
            Reach(Vectors.LerpClamped(shin.Position, knee, weight), Vectors.LerpClamped(foot.Position, ankle, weight));
            foot.Rotation = Rotation.Slerp(standing, FootRotation(root, KneelingFootPitch, 0), weight);
        }

        Quaternion FootRotation(Transform root, float pitch, float yaw) =>
            root.Rotation * Rotation.Euler(pitch, yaw, 0) * footRest;

        /// <summary>
        /// Turns bones without stretching them; a point out of reach is merely aimed at. The thigh
        /// goes first because it moves the shin, whose new position the second line reads.
        /// </summary>
        void Reach(Vector3 knee, Vector3 ankle)
        {
            Align(thigh, thighRest, thighAxis, knee - thigh.Position);
            Align(shin, shinRest, shinAxis, ankle - shin.Position);
        }

        // Swinging from the rest pose, and not from the last frame's, keeps the bone from creeping round its own axis.
        static void Align(Transform part, Quaternion rest, Vector3 axis, Vector3 direction) =>
            part.LocalRotation = Rotation.FromTo(rest * axis, part.DirectionInParent(direction)) * rest;
    }
}
