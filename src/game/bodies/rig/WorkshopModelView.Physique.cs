/*
 * Holds the body measures and posture amounts that set the two rigs apart, read through Build by
 * the torso and leg code. Crouch values are scaled by the duck weight, and crawl values are what
 * the pose blends toward as the crawl weight nears 1. SquatsWithOpenKnees decides whether ducking
 * also opens the knees, turns the feet out and moves them forward.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopModelView
{
    /// <summary>Where the two rigs move differently, in metres and degrees.</summary>
    sealed record Physique(
        float FaceHeight,
        float FaceDepth,
        float HipRoll,
        float SprintLean,
        float CrouchDrop,
        float CrouchSetBack,
        float CrouchLean,
        float CrouchSpread,
        bool SquatsWithOpenKnees,
        float CrawlPitch,
        float CrawlHeight,
        float CrawlSpread,
        float CrawlFeetBehind
    )
    {
        public static Physique Human { get; } =
            new(
                FaceHeight: 0.065f,
                FaceDepth: 0.13f,
                HipRoll: 2.5f,
                SprintLean: 16,
                CrouchDrop: 0.405f,
                CrouchSetBack: 0.112f,
                CrouchLean: 23,
                CrouchSpread: 0.145f,
                SquatsWithOpenKnees: true,
                CrawlPitch: 82,
                CrawlHeight: 0.31f,
                CrawlSpread: 0.26f,
                CrawlFeetBehind: 0.82f
            );

        /// <summary>
        /// Crouches less deeply than the human set, by 0.255 against 0.405, and hardly spreads its
        /// feet, but crawls with the pelvis higher.
        /// </summary>
        public static Physique Beaver { get; } =
            new(
                FaceHeight: 0.2f,
                FaceDepth: 0.16f,
                HipRoll: 1.8f,
                SprintLean: 19,
                CrouchDrop: 0.255f,
                CrouchSetBack: 0.085f,
                CrouchLean: 19,
                CrouchSpread: 0.034f,
                SquatsWithOpenKnees: false,
                CrawlPitch: 85,
                CrawlHeight: 0.4f,
                CrawlSpread: 0.29f,
                CrawlFeetBehind: 0.67f
            );
    }
}
