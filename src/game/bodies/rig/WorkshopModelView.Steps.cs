/*
 * Places both feet for the current stride phase and blends in ducking, sitting, jumping, fighting
 * and crawling. For each leg, Place asks StepAt for the foot's moment in the cycle, adds posture
 * offsets in the model's frame, lets the leg hold a planted foot in world space, and solves the
 * bones. It relies on the phase, gait, flight and heading that AdvanceGait has updated. The
 * weights it returns become FootSupport, which the grounding uses.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopModelView
{
    /// <summary>The share of a walking cycle that a foot spends on the ground.</summary>
    public const float Stance = 0.6f;

    const float LeftSide = -1;
    const float RightSide = 1;
    const float HeelStrikePitch = -8;

    // The legs tuck unevenly, or a jump looks like a doll's.
    const float LeftTuckVariation = -0.014f;
    /// <summary>
    /// Added to both rise and reach: in the plain style the left foot rises 0.103 and the right
    /// 0.145 at full tuck.
    /// </summary>
    const float RightTuckVariation = 0.028f;

    [Authored]
    public Transform leftThigh = null!,
        leftShin = null!,
        leftFoot = null!,
        rightThigh = null!,
        rightShin = null!,
        rightFoot = null!;

    Leg left = null!;
    Leg right = null!;

    /// <summary>How much weight the left (x) and the right (y) foot bear, each 0..1.</summary>
    public Vector2 FootSupport { get; private set; }

    /// <summary>
    /// Must run in the rest pose, which the Leg constructor measures.
    /// </summary>
    void BindLegs()
    {
        left = new Leg(Transform, leftThigh, leftShin, leftFoot);
        right = new Leg(Transform, rightThigh, rightShin, rightFoot);
    }

    void PoseLegs(in Motion motion) =>
        FootSupport = new(
            Place(left, LeftSide, phase, motion),
            Place(right, RightSide, Scalar.Wrap(phase + 0.5f, 1), motion)
        );

    /// <summary>Poses one leg at its own place in the cycle, and gives the weight that it bears.</summary>
    float Place(Leg leg, float side, float position, in Motion motion)
    {
        var step = StepAt(position, motion);
        float squat = Build.SquatsWithOpenKnees ? motion.Duck : 0;
        float kick = MathF.Cos(MathF.Tau * position) * gait;

        var upright = leg.Home + StrideOffset(step) + PostureOffset(side, squat, motion);
        var ankle = Transform.ToWorldPoint(Vector3.Lerp(upright, CrawlingAnkle(side, kick), motion.Crawl01));
        // Called in every frame, even without support, because that is what clears the last plant.
        // The goal is in world space, so it can stay put while the model moves on.
        var goal = leg.StanceGoal(ankle, step.OnGround && WalksSteadily(motion), gait, step.StanceProgress);

        var kneeUpright = new Vector3((0.31f * motion.TeaSeat + 0.92f * squat) * side, 0, 1);
        var knee = Vectors.Slerp(kneeUpright, new(1.04f * side, -0.75f, 0), motion.Crawl);
        // At full crawl the stride's pitch gives way to 54 to 78 degrees, so the feet trail with
        // the kick.
        float pitch = Scalar.Lerp(step.Pitch * gait, 66 + 12 * kick, motion.Crawl01);
        leg.Solve(
            Transform,
            goal,
            pitch - motion.Style.TuckToesUp * motion.Tuck,
            Transform.ToWorldDirection(knee),
            footYaw: (12 * motion.TeaSeat + 17 * squat) * side
        );
        // The weight is 1 throughout stance and whenever the body stands. At full gait it falls to
        // 0.5 at 9 percent of the swing and to 0 at 18 percent, then returns at the next strike.
        return 1 - gait * Scalar.SmoothStep(step.SwingProgress / 0.18f);
    }

    static Step StepAt(float position, in Motion motion)
    {
        // Falls from 0.6 at a walk to 0.46 at full sprint. Under one half, the two stances no
        // longer overlap, and both feet are off the ground for a moment.
        float stance = Stance - 0.14f * motion.Sprint01;
        float stanceProgress = position / stance;
        float pushOffPitch = 14 + 9 * motion.Sprint01;

        // The foot goes back by just what the body covers during a stance, and so stays where it is in the world.
        float reach = stance * motion.StrideLength / 2;
        // With stance 0.6 and a stride of 1.35 the reach is 0.405: the foot slides from 0.405
        // ahead to 0.405 behind, which is the 0.81 that the body covers meanwhile.
        if (position < stance)
        {
            float heelStrike = 1 - Scalar.SmoothStep(stanceProgress / 0.22f);
            float pushOff = Scalar.SmoothWindow(0.73f, 1, stanceProgress);
            float pitch = pushOff * pushOffPitch + heelStrike * HeelStrikePitch;
            return new(stanceProgress, SwingProgress: 0, reach * (1 - 2 * stanceProgress), Lift: 0, pitch);
        }

        float swingProgress = (position - stance) / (1 - stance);
        float eased = Scalar.SmoothStep(swingProgress);
        // Swing starts where stance ends, at -reach with the push-off pitch, and ends where stance
        // starts, at +reach with the heel-strike pitch, so the foot does not jump at either
        // change. StanceProgress is 1 or more here, which makes OnGround false.
        return new(
            stanceProgress,
            swingProgress,
            Ahead: reach * (2 * eased - 1),
            Lift: MathF.Sin(MathF.PI * swingProgress) * (0.086f + 0.098f * motion.Sprint01),
            Pitch: Scalar.Lerp(pushOffPitch, HeelStrikePitch, eased)
        );
    }

    /// <summary>
    /// Follows the direction of travel, so backward and sideways walking step the right way; at
    /// gait 0 the offset vanishes.
    /// </summary>
    Vector3 StrideOffset(in Step step) => (travelHeading * step.Ahead + Vector3.Up * step.Lift) * gait;

    Vector3 PostureOffset(float side, float squat, in Motion motion)
    {
        var attack = motion.Attack;
        float variation = side < 0 ? LeftTuckVariation : RightTuckVariation;
        float spread =
            Build.CrouchSpread * motion.Duck + 0.063f * motion.TeaSeat + 0.028f * (attack.Load + attack.Effort);
        // The left foot steps forward with effort, while the right draws back with load.
        float lunge = side < 0 ? 0.05f * attack.Effort : -0.026f * attack.Load;
        return new(
            spread * side,
            (motion.Style.TuckRise + variation) * motion.Tuck,
            (motion.Style.TuckReach + variation) * motion.Tuck + 0.045f * squat + 0.285f * motion.TeaSeat + lunge
        );
    }

    /// <summary>
    /// The feet move fore and aft with the kick and lift just in its positive half, up to 0.241 at
    /// a kick of 1.
    /// </summary>
    Vector3 CrawlingAnkle(float side, float kick) =>
        new(Build.CrawlSpread * side, 0.169f + 0.072f * MathF.Max(0, kick), 0.135f * kick - Build.CrawlFeetBehind);

    /// <summary>
    /// A foot is planted just in a plain upright walk, since other postures move it on purpose. The
    /// flight test outlasts the airborne flag: after a full jump it takes about 0.11 s to pass.
    /// </summary>
    bool WalksSteadily(in Motion motion) =>
        motion is { Airborne: false, Crawl: < 0.15f, Duck: < 0.22f, Speed: > 0.28f, TeaSeat: < 0.06f }
        && motion is { Attack.Effort: < 0.28f, Preparation: < 0.1f }
        && flight < 0.07f;

    /// <summary>One foot's moment in the cycle, at full gait.</summary>
    readonly record struct Step(float StanceProgress, float SwingProgress, float Ahead, float Lift, float Pitch)
    {
        public bool OnGround => StanceProgress < 1;
    }
}
