/*
 * Solves a two-bone arm so that the middle of its palm meets a grip. The constructor measures bone
 * lengths, axes and local poses once, so it must run while the arm is at rest. Each Reach goes
 * back to that pose, picks a hand direction and a wrist position, stretches the bones if the wrist
 * is far, and has LimbTriangle find the elbow. Align then turns the bones from the shoulder
 * outward.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopEquipmentPose
{
    /// <summary>One equipment arm that reaches its palm onto a grip, with two bones and a little stretch.</summary>
    public sealed class Arm
    {
        const float LeastWeight = 0.002f;
        const float ShoulderOffset = 0.12f;
        const float HandFollow = 0.68f;
        const float StretchSlack = 1.025f;
        const float MostStretch = 1.23f;
        const float Margin = 0.002f;
        const float ElbowOut = 0.68f;
        const float ElbowBack = 0.14f;

        readonly Transform upper;
        readonly Transform lower;
        readonly Transform palm;
        readonly Transform player;
        readonly int side;
        readonly Quaternion upperRest;
        readonly Quaternion lowerRest;
        readonly Quaternion palmRest;
        readonly Vector3 lowerRestPosition;
        readonly Vector3 palmRestPosition;
        /// <summary>
        /// Each axis is the bone's direction towards its next joint, or the grip for the palm, in
        /// the bone's own space. Align can thus find where the bone points under any rotation.
        /// </summary>
        readonly Vector3 upperAxis;
        readonly Vector3 lowerAxis;
        readonly Vector3 palmAxis;
        readonly Vector3 palmCenter;
        readonly float upperLength;
        readonly float lowerLength;
        readonly float palmLength;

        /// <param name="center">The grip's middle at rest, in the character's own space.</param>
        /// <param name="side">+1 right, −1 left.</param>
        public Arm(Transform upper, Transform lower, Transform palm, Vector3 center, int side, Transform player)
        {
            (this.upper, this.lower, this.palm, this.player, this.side) = (upper, lower, palm, player, side);
            (upperRest, lowerRest, palmRest) = (upper.LocalRotation, lower.LocalRotation, palm.LocalRotation);
            (lowerRestPosition, palmRestPosition) = (lower.LocalPosition, palm.LocalPosition);
            upperAxis = upper.ToLocalDirection((lower.Position - upper.Position).Normalized);
            lowerAxis = lower.ToLocalDirection((palm.Position - lower.Position).Normalized);
            upperLength = Vector3.Distance(upper.Position, lower.Position);
            lowerLength = Vector3.Distance(lower.Position, palm.Position);
            var grip = player.ToWorldPoint(center) - palm.Position;
            // The offset keeps its length here, while palmAxis holds its direction alone.
            palmCenter = palm.ToLocalDirection(grip);
            palmLength = grip.Length();
            palmAxis = palm.ToLocalDirection(grip.Normalized);
        }

        /// <summary>Bends the arm from its rest pose so that the grip comes to the target, by weight.</summary>
        public void Reach(Vector3 target, float weight)
        {
            (upper.LocalRotation, lower.LocalRotation, palm.LocalRotation) = (upperRest, lowerRest, palmRest);
            (lower.LocalPosition, palm.LocalPosition) = (lowerRestPosition, palmRestPosition);
            // The rest pose is put back before this test, so a weight near 0 leaves the arm at
            // rest and not in its last reach.
            if (weight < LeastWeight)
                return;

            var shoulder = upper.Position;
            var grip = palm.Position + palm.Rotation * palmCenter;
            var goal = Vector3.Lerp(grip, target, Scalar.Clamp01(weight));
            // The direction is taken from a point 0.12 outside the shoulder on the arm's own side.
            var reach = (goal - shoulder - player.Right * (ShoulderOffset * side)).Normalized;
            var hand = Vectors.Slerp(palm.Rotation * palmAxis, reach, HandFollow).Normalized;

            // The wrist stands one palm length behind the goal along the hand, so the palm's
            // middle and not the wrist lands on it.
            var wrist = goal - hand * palmLength;
            float distance = Vector3.Distance(wrist, shoulder);
            // With bones of 0.5 in all, a wrist at 0.4 gives 0.82, held to 1, and one at 0.55
            // gives 1.1275. The slack keeps the bones slightly longer than the distance, so the
            // elbow stays bent. Beyond 1.2 times the arm's length the limit holds and the hand
            // falls short.
            float stretch = Scalar.Clamp(distance / (upperLength + lowerLength) * StretchSlack, 1, MostStretch);
            (lower.LocalPosition, palm.LocalPosition) = (lowerRestPosition * stretch, palmRestPosition * stretch);
            // The elbow is led outward, down and a little back; the side mirrors the outward part.
            var bend = (player.Right * (ElbowOut * side) - player.Up - player.Forward * ElbowBack).Normalized;
            var arm = LimbTriangle.Solve(
                wrist - shoulder,
                bend,
                upperLength * stretch,
                lowerLength * stretch,
                Margin,
                Margin
            );

            // The order matters: turning a bone moves those below it, so the lower arm aims from
            // its position after the upper has turned, and the palm comes last.
            Align(upper, upperRest, upperAxis, arm.Joint);
            Align(lower, lowerRest, lowerAxis, shoulder + arm.End - lower.Position);
            Align(palm, palmRest, palmAxis, hand);
        }

        static void Align(Transform bone, Quaternion rest, Vector3 axis, Vector3 target)
        {
            // Starting from the rest rotation under the parent's present one, not from the bone's
            // last rotation, keeps twist from building up over frames.
            var world = (bone.Parent?.Rotation ?? Quaternion.Identity) * rest;
            bone.Rotation = Rotation.FromTo(world * axis, target) * world;
        }
    }
}
