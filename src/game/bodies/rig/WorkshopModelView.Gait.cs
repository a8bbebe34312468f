/*
 * Turns the distance travelled into a stride phase, and eases the gait, flight and landing weights
 * that the posing code reads. AdvanceGait runs the steps in order: the stride length first,
 * because the phase advance divides by it, then phase and gait, then flight, and last the values
 * in Motion that are derived from them. The weights live in fields and carry over from frame to
 * frame, so it should run once a frame, before the bones are posed.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopModelView
{
    const float LeastTravel = 0.0001f;
    const float HeadingRadiansPerSecond = 13;
    const float GaitPerSecond = 6.4f;
    const float TakeOffPerSecond = 7.8f;
    const float TouchDownPerSecond = 8.5f;
    const float LandingFadePerSecond = 3.8f;
    const float CrawlStrideShare = 0.79f;

    Vector3 travelHeading = Vector3.Forward;
    float phase;
    float gait;
    float flight;
    float landing;
    bool wasAirborne;

    /// <summary>0..1: the left foot strikes at 0 and the right at 0.5.</summary>
    public float StridePhase => phase;

    /// <summary>How much the body is walking, 0..1.</summary>
    public float GaitWeight => gait;

    /// <summary>The direction of travel in the model's own frame; it stays while the body stands.</summary>
    public Vector3 StrideDirection => travelHeading;

    void AdvanceGait(ref Motion motion)
    {
        motion.StrideLength = StrideLength(motion);
        AdvanceStride(motion);
        AdvanceFlight(motion);

        (motion.Wave, float cosine) = MathF.SinCos(MathF.Tau * phase);
        float uprightGait = (1 - motion.Crawl) * gait;
        motion.Twist = motion.Wave * (1 - 0.58f * motion.Duck) * uprightGait;
        // The minus puts the weight over the foot that strikes: at phase 0 the cosine is 1 and
        // Sway -1, onto the left; at phase 0.5 it is 1, onto the right.
        motion.Sway = -cosine * uprightGait;
        // In full flight the tuck is complete at a rise of 2.4 m/s, half at -1.6 and gone at -5.6.
        motion.Tuck = flight * Scalar.SmoothStep((motion.VerticalSpeed + 5.6f) / 8);
    }

    /// <summary>
    /// Longer steps come with speed and sprint, shorter ones with ducking. Upright without sprint
    /// it gives 0.88 when standing and 1.35 from 3.6 m/s; a full duck takes 36 percent off.
    /// </summary>
    static float StrideLength(in Motion motion)
    {
        float upright = (1 - 0.36f * Scalar.Clamp01(motion.Duck)) * (1 + 0.25f * motion.Sprint01);
        float atSpeed = 0.88f + 0.47f * Scalar.Clamp01((motion.Speed - 1.3f) / 2.3f);
        return Scalar.Lerp(upright, CrawlStrideShare, motion.Crawl01) * atSpeed;
    }

    void AdvanceStride(in Motion motion)
    {
        float distance = motion.Travel.Length();
        // Below this distance the heading is kept, since dividing by almost nothing gives no
        // usable direction.
        if (distance > LeastTravel)
        {
            var heading = Transform.ToLocalDirection(motion.Travel / distance);
            travelHeading = Vectors.TurnToward(travelHeading, heading, HeadingRadiansPerSecond * motion.Dt);
        }

        float walking = 0;
        if (!motion.Airborne)
        {
            // Phase follows distance and not time, so that the feet keep pace with the ground:
            // 0.135 m at a stride of 1.35 m advances it by 0.1. In the air it stands still.
            phase = Scalar.Wrap(phase + distance / motion.StrideLength, 1);
            float fullGaitSpeed = 0.95f - 0.33f * motion.Crawl01;
            walking = Scalar.Clamp01(motion.Speed / fullGaitSpeed);
        }
        gait = Scalar.MoveToward(gait, walking, GaitPerSecond * motion.Dt);
    }

    void AdvanceFlight(in Motion motion)
    {
        flight = motion.Airborne
            ? Scalar.MoveToward(flight, 1, TakeOffPerSecond * motion.Dt)
            : Scalar.MoveToward(flight, 0, TouchDownPerSecond * motion.Dt);

        // True for just the first grounded frame, which is why wasAirborne is updated last.
        bool touchedDown = wasAirborne && !motion.Airborne;
        // A touchdown at -3.8 m/s gives 0.5 in the plain style, but 0.62 in the cartoon one, whose
        // floor is higher.
        landing = touchedDown
            ? MathF.Max(motion.Style.LeastLanding, Scalar.Clamp01((-1.2f - motion.VerticalSpeed) / 5.2f))
            : Scalar.MoveToward(landing, 0, LandingFadePerSecond * motion.Dt);
        wasAirborne = motion.Airborne;
    }
}
