/*
 * Works the stride into the chest, the held tool and a free left hand. AddGait picks a Jostle for
 * the tool's family, adds it to the hold and stores the same turn in wristSway, so the tool's hold
 * must be built before the hands reach for it. Walking sway and sprinting have separate weights
 * and may overlap, and tension damps both so that an aimed or striking tool stays steadier. The
 * chest twist and the free hand read the same stride but use their own weights.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryPose
{
    /// <summary>What walking and sprinting each add to a hold at their full weight: metres, and Euler degrees.</summary>
    readonly record struct Jostle(Vector3 WalkOffset, Vector3 WalkAngles, Vector3 SprintOffset, Vector3 SprintAngles);

    ref partial struct Wielding
    {
        /// <summary>
        /// StrideDirection splits this swing into SideSwing and ForwardSwing, so a sideways step
        /// rocks the tool sideways rather than fore and aft.
        /// </summary>
        float strideSwing;

        /// <summary>The gait's turn of the tool in world space, which the wrists share.</summary>
        Quaternion wristSway;

        readonly float GaitCarry => pose.model.GaitWeight * Carry;
        /// <summary>
        /// A tension of 1 leaves 4 percent of the walking sway, while SprintCarry falls to nothing.
        /// </summary>
        readonly float SwayWeight => GaitCarry * (1 - 0.96f * tension);
        readonly float SprintCarry => (1 - tension) * Sprint;
        readonly float SideSwing => strideSwing * pose.model.StrideDirection.X;
        readonly float ForwardSwing => strideSwing * pose.model.StrideDirection.Z;

        /// <summary>Twice in a stride, once for each footfall.</summary>
        readonly float Bounce => MathF.Cos(2 * MathF.Tau * pose.model.StridePhase - 0.62f);

        readonly void TwistChest()
        {
            // Tools for one hand get no standing twist; their chest turns with the action and the
            // stride.
            float stance =
                !stats.TwoHanded ? 0
                : CompactCarry ? 4
                : Build.TwoHandedTwist + 7 * Aim;
            float bladed = IsShotgun && CalibratedHands ? 9 * Aim : 0;
            float action =
                IsHandheld ? -21 * effort
                : IsSaw ? 8 * SawSide * effort
                : -4 * Recoil;
            // The twist keeps a quarter of its swing at full tension, more than the tool itself
            // keeps.
            float stride = GaitCarry * strideSwing * (1 - 0.75f * tension) * (stats.TwoHanded ? 4.1f : 6.7f);

            TwistChest(Body.Up, stance + bladed + action + stride);
            TwistChest(Body.Right, 5 * effort - (IsShotgun ? 13 : 7) * Recoil);
            TwistChest(Body.Forward, 2.1f * strideSwing * SwayWeight);
        }

        readonly void TwistChest(Vector3 axis, float degrees) => pose.spine.TurnAbout(axis, degrees);

        void AddGait(ref Hold hold)
        {
            // The staff is tested first so that it gets its own motion whatever its other traits
            // are.
            var jostle =
                IsStaff ? StaffJostle()
                : !stats.TwoHanded ? OneHandedJostle()
                : stats.Shouldered ? ShoulderedJostle()
                : TwoHandedJostle();
            // Angles are weighted before they become a rotation: a staff with a SprintCarry of 0.5
            // and no walking sway pitches by 18.5 degrees.
            var sway = Rotation.Euler(jostle.WalkAngles * SwayWeight + jostle.SprintAngles * SprintCarry);
            hold.Position += jostle.WalkOffset * SwayWeight + jostle.SprintOffset * SprintCarry;
            // Multiplying on the left turns the tool about the body's axes, not its own. The
            // position takes just the offset, and a shouldered gun's grip is swung around later,
            // when FinalHold adds the handle.
            hold.Turn = sway * hold.Turn;
            // The sway is in the body's frame, while the hands reach in world space; wrapping it
            // in the body's rotation converts it.
            wristSway = Body.Rotation * sway * Body.Rotation.Inverted;
        }

        readonly Jostle StaffJostle() =>
            new(
                WalkOffset: new(0.012f + 0.018f * SideSwing, -0.018f * Bounce, 0.098f * ForwardSwing),
                WalkAngles: new(12 * ForwardSwing, 4.5f * strideSwing, 4 * strideSwing),
                SprintOffset: new(0.035f, -0.15f, -0.075f),
                SprintAngles: new(37, 0, -4)
            );

        /// <summary>
        /// The constant parts lower the hand and tilt the tool for as long as the walk lasts, and
        /// the swing varies around them. With ForwardSwing from -1 to 1, the pitch runs from 3 to
        /// 37 degrees, or from -10 to 24 for a handheld tool.
        /// </summary>
        readonly Jostle OneHandedJostle() =>
            new(
                WalkOffset: new(
                    0.027f + 0.022f * strideSwing + 0.035f * SideSwing,
                    -0.088f - 0.025f * Bounce + 0.028f * ForwardSwing,
                    (IsHandheld ? 0.143f : 0.13f) * ForwardSwing
                ),
                WalkAngles: new((IsHandheld ? 7 : 20) - 17 * ForwardSwing, 6 * strideSwing, 5 * strideSwing - 6),
                SprintOffset: new(0.058f, IsHandheld ? -0.18f : -0.17f, -0.086f),
                SprintAngles: new(IsHandheld ? 38 : 25, 0, -10)
            );

        /// <summary>
        /// Bounce lies between -1 and 1, so the height term runs from 0 down to -0.062 and does not
        /// lift the tool above its hold.
        /// </summary>
        readonly Jostle TwoHandedJostle() =>
            new(
                WalkOffset: new(
                    0.025f * strideSwing + 0.021f * SideSwing,
                    -0.031f - 0.031f * Bounce,
                    0.075f * ForwardSwing
                ),
                WalkAngles: new(3 - 5 * Bounce - 8 * ForwardSwing, 6 * strideSwing + 2 * SideSwing, 6.5f * strideSwing),
                SprintOffset: new(-0.008f, -0.133f, -0.029f),
                SprintAngles: new(12, -6, 4)
            );

        readonly Jostle ShoulderedJostle()
        {
            // This scales the walking part alone; the launcher has its own lowered place and angle
            // for sprinting.
            float lightness = IsLauncher ? 0.68f : 1;
            var offset = new Vector3(
                0.013f * strideSwing + 0.012f * SideSwing,
                -0.019f * Bounce,
                0.026f * ForwardSwing
            );
            var angles = new Vector3(
                5 - 5.2f * Bounce - 4 * ForwardSwing,
                5.2f * strideSwing + 2 * SideSwing,
                -3.7f * strideSwing
            );
            Vector3 lowered = slot switch
            {
                ArmoryTool.Launcher => new(0.03f, -0.21f, 0.046f),
                ArmoryTool.Rifle => new(0.047f, -0.185f, -0.014f),
                _ => new(0.03f, -0.185f, 0.022f),
            };
            return new(offset * lightness, angles * lightness, lowered, SprintAngles: new(IsLauncher ? 14 : 19, -5, 0));
        }

        readonly void SwingFreeHand()
        {
            var heading = pose.model.StrideDirection;
            // One swing to a stride, at half the rate of Bounce, since a hand goes forward and
            // back once while both feet fall.
            float trailing = -pose.model.GaitWeight * MathF.Cos(MathF.Tau * pose.model.StridePhase - 0.34f);
            float swing = trailing * Carry * (1 - 0.73f * tension) * (1 + 0.42f * SprintCarry);
            // The fore and aft swing follows heading.Z, so it reverses when walking backward and
            // vanishes in a pure sidestep. The rise in height does not depend on the heading.
            var hanging = new Vector3(
                Build.FreeLeftHand + 0.025f * SideSwing * SwayWeight,
                shoulderHeight - 0.43f + 0.047f * swing + 0.058f * SprintCarry,
                0.135f + 0.18f * heading.Z * swing
            );

            // CrawlHand takes the plain trailing value, which tension and Carry have not damped,
            // and at full crawl its point replaces the hanging one.
            var target = Body.ToWorldPoint(Vectors.LerpClamped(hanging, pose.CrawlHand(-1, trailing), Crawl));
            pose.left.Reach(Body, target, Body.Forward, Vector3.Zero);
            pose.left.Relax(Body, pose.FreeHandWeight);
        }
    }
}
