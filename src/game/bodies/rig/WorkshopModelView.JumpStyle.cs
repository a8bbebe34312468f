/*
 * Holds the amounts that scale a jump's wind-up, tuck and landing, with two ready sets. The torso,
 * leg and tail code multiplies them by Preparation, Tuck and landing, so a value is what shows
 * when its weight is 1. LeastLanding differs: it is the floor for the landing weight itself.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopModelView
{
    /// <summary>How broadly a body plays its wind-up, tuck and landing, in metres and degrees.</summary>
    sealed record JumpStyle(
        float WindUpDrop,
        float WindUpLean,
        float TuckLean,
        float TuckLookUp,
        float TuckRise,
        float TuckReach,
        float TuckToesUp,
        float LeastLanding,
        float LandingDrop,
        float TailLift
    )
    {
        public static JumpStyle Plain { get; } =
            new(
                WindUpDrop: 0.079f,
                WindUpLean: 8,
                TuckLean: 4,
                TuckLookUp: 6,
                TuckRise: 0.117f,
                TuckReach: 0.097f,
                TuckToesUp: 14,
                LeastLanding: 0.35f,
                LandingDrop: 0.094f,
                TailLift: 0.68f
            );

        /// <summary>
        /// Larger throughout than the plain set, except that TuckLean changes sign: the chest tips
        /// back in the tuck instead of forward.
        /// </summary>
        public static JumpStyle Cartoon { get; } =
            new(
                WindUpDrop: 0.135f,
                WindUpLean: 15,
                TuckLean: -5,
                TuckLookUp: 11,
                TuckRise: 0.158f,
                TuckReach: 0.142f,
                TuckToesUp: 23,
                LeastLanding: 0.62f,
                LandingDrop: 0.131f,
                TailLift: 1
            );
    }
}
