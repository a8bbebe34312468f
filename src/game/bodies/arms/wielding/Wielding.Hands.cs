/*
 * Works out where each hand takes the tool, then bends the arms and fingers to it. FindGrips reads
 * world points from the Item, so it needs a tool that is already placed; later moves must carry
 * grips along, as MoveTool does. ReachRight and ReachLeft use those grips together with wristSway
 * from the gait.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryPose
{
    ref partial struct Wielding
    {
        const float ReachAgainBeyond = 0.001f;

        /// <summary>
        /// This palm direction is in the body's frame, so a sweep of the staff does not roll the
        /// palm with it.
        /// </summary>
        static readonly Vector3 StaffPalm = new(0.56f, 0, 0.83f);
        static readonly Vector3 ShotgunBreech = new(-0.045f, 0.074f, 0.155f);

        readonly Vector3 GripInWorld => Item.ToWorldPoint(stats.Grip);

        readonly Vector3 RightNormal =>
            IsStaff ? Body.ToWorldDirection(StaffPalm)
            : IsHandheld || IsRuralMelee ? -Item.Right
            : IsSling || IsSlipper ? Item.Up
            : roster is { UsesMeasuredGrip: true } ? -Item.Right
            : Item.Forward;

        readonly Vector3 LeftNormal =>
            IsSaw ? -Item.Up
            : IsShaft ? Item.Right
            : Item.Up;

        /// <summary>Where the left hand goes to feed in a round.</summary>
        readonly Vector3 LoadingPoint =>
            IsLauncher ? Item.ToWorldPoint(stats.Muzzle) + 0.041f * Item.Forward - 0.027f * Item.Right
            : IsShotgun ? Item.ToWorldPoint(ShotgunBreech)
            : weapon.Magazine is { } magazine ? magazine.Position - 0.055f * Item.Up
            : GripInWorld;

        /// <summary>
        /// A distance of exactly 0.001 still counts as not moved.
        /// </summary>
        static bool HasMoved(Vector3 from, Vector3 to) => Vector3.Distance(from, to) > ReachAgainBeyond;

        void FindGrips()
        {
            // These tools are gripped along their length, so the right hand's axis is their
            // forward; for others it is their up.
            bool heldAlong = IsHandheld || IsSling || IsSlipper || IsRuralMelee;
            grips = new WorkshopGripTargets(
                GripInWorld,
                heldAlong ? Item.Forward : Item.Up,
                RightNormal,
                Item.ToWorldPoint(supportPoint),
                IsSaw ? Item.Right : Item.Forward,
                LeftNormal,
                supportHand,
                IsStaff
            );
            // This overrides the left grip just found, and is skipped when the left hand does not
            // hold the tool.
            if (Reload > 0 && supportHand)
                SendLeftHandToLoad();
        }

        void SendLeftHandToLoad()
        {
            // The hand stops a little short of the loading point: at a reloadWave of 1 it has gone
            // 0.92 of the way, or 0.8 for a launcher.
            float t = reloadWave * (IsLauncher ? 0.8f : 0.92f);
            grips = grips with
            {
                LeftPoint = Vectors.LerpClamped(grips.LeftPoint, LoadingPoint, t),
                LeftAxis = HasMagazine ? Vectors.Slerp(grips.LeftAxis, Item.Up, t) : grips.LeftAxis,
                LeftNormal = HasMagazine ? Vectors.Slerp(grips.LeftNormal, Item.Right, t) : grips.LeftNormal,
            };
        }

        readonly void ReachRight()
        {
            // The line from shoulder to grip is turned by the gait's sway, so that the wrist moves
            // with the tool.
            var direction = wristSway * (grips.RightPoint - pose.shoulder.Position).Normalized;
            // The error is kept because Fit falls back on it when there is no active reach.
            pose.contactError = pose.right.Reach(Body, grips.RightPoint, direction, grips.RightAxis);
        }

        readonly void ReachLeft()
        {
            // The direction is taken from a point 0.2 behind the spine rather than from the left
            // shoulder.
            var direction = wristSway * (grips.LeftPoint - pose.spine.Position + 0.2f * Body.Forward).Normalized;
            pose.left.Reach(Body, grips.LeftPoint, direction, grips.LeftAxis);
        }

        readonly void CurlFingers()
        {
            // The left hand opens while it loads: a reloadWave of 1 leaves 0.52 of the curl, about
            // 6 and 18 degrees.
            float leftGrip = supportHand ? 1 - 0.48f * reloadWave : 0;
            pose.left.Curl(12 * leftGrip, 34 * leftGrip);

            // The right hand is modelled closed on a knife, so it has little further to go.
            float degrees =
                IsHandheld ? 5
                : IsSlipper ? 3
                : IsRuralMelee ? 21
                : 15;
            pose.right.Curl(0.58f * degrees, degrees);
        }
    }
}
