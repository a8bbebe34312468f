/*
 * Holds two fixed sets of measures, one of which the pose's constructor picks by its dayi flag and
 * keeps for good. Both sets are shared by the poses that use them and cannot change after they are
 * built. Every measure is required, so a new one must be given a value in both sets before the
 * code compiles.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryPose
{
    /// <summary>The measures in which the poses of the two rigs differ, in the body's frame.</summary>
    sealed record Build
    {
        public static readonly Build Human = new()
        {
            ShoulderHeight = 1.2f,
            RightGuard = 0.35f,
            LeftGuard = -0.36f,
            FreeLeftHand = -0.42f,
            CrawlHand = 0.33f,
            CrawlGripHeight = 0.31f,
            Torso = new(1.13f, 0.82f),
            TwoHandedTwist = 14,
            HandheldSide = 0.305f,
            SawSide = 0.124f,
            ShotgunSide = 0.255f,
            ShotgunYaw = 15,
            PistolSide = 0.27f,
            StockSide = 0.229f,
            LauncherSide = 0.328f,
            StockRestYaw = -36,
            StockAimYaw = -32,
            LauncherAimYaw = -31,
        };

        public static readonly Build Beaver = new()
        {
            ShoulderHeight = 1.06f,
            RightGuard = 0.38f,
            LeftGuard = -0.4f,
            FreeLeftHand = -0.36f,
            CrawlHand = 0.38f,
            CrawlGripHeight = 0.4f,
            Torso = new(1.06f, 0.76f),
            TwoHandedTwist = 20,
            HandheldSide = 0.34f,
            SawSide = 0.112f,
            ShotgunSide = 0.26f,
            ShotgunYaw = 12,
            PistolSide = 0.29f,
            StockSide = 0.252f,
            LauncherSide = 0.365f,
            StockRestYaw = -44,
            StockAimYaw = -35,
            LauncherAimYaw = -33,
        };

        /// <summary>
        /// The hips' lift is added to this before the guard heights are taken from it, so a crouch
        /// lowers the fists too. A human standing at rest holds the right fist at 1.2 - 0.42 =
        /// 0.78.
        /// </summary>
        public required float ShoulderHeight { get; init; }
        public required float RightGuard { get; init; }
        /// <summary>
        /// Carries its own minus sign, since it is used directly as a sideways coordinate with
        /// right positive.
        /// </summary>
        public required float LeftGuard { get; init; }
        public required float FreeLeftHand { get; init; }
        /// <summary>
        /// Unsigned, unlike the guards: it is multiplied by the side, so 0.33 puts the hands at
        /// 0.33 and -0.33.
        /// </summary>
        public required float CrawlHand { get; init; }
        public required float CrawlGripHeight { get; init; }

        /// <summary>The waist's half width and half depth, in body radii.</summary>
        public required Vector2 Torso { get; init; }

        /// <summary>The degrees by which the chest turns to bring the left hand to a tool.</summary>
        public required float TwoHandedTwist { get; init; }
        public required float HandheldSide { get; init; }
        public required float SawSide { get; init; }
        public required float ShotgunSide { get; init; }
        public required float ShotgunYaw { get; init; }
        public required float PistolSide { get; init; }
        public required float StockSide { get; init; }
        public required float LauncherSide { get; init; }
        public required float StockRestYaw { get; init; }
        public required float StockAimYaw { get; init; }
        public required float LauncherAimYaw { get; init; }
    }
}
