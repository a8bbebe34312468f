/*
 * Lays a numbered pose over the goal face for 3.4 seconds. Preview starts the pose, AdvancePreview
 * moves its clocks each frame, and AddPreview then blends it in. Winks go to the wink timer
 * instead and leave a running pose as it is.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopRodinFace
{
    /// <summary>The poses that <see cref="Preview"/> takes.</summary>
    public const int NoPose = 0,
        Grin = 1,
        Laugh = 2,
        Startled = 3,
        LookLeft = 4,
        LookRight = 5,
        LeftEyeAstray = 6,
        RightEyeAstray = 7,
        WinkLeft = 8,
        WinkRight = 9;

    const float PreviewSeconds = 3.4f;
    const float PreviewRiseSeconds = 0.17f;
    const float PreviewFallSeconds = 0.29f;

    int preview;
    /// <summary>
    /// The seconds left, which shape the fall and end the pose; previewAge counts up, shaping the
    /// rise and the laugh's beat.
    /// </summary>
    float previewTime;
    float previewAge;

    /// <summary>Holds one of the numbered poses for a few seconds; <see cref="NoPose"/> ends it at once.</summary>
    public void Preview(int pose)
    {
        if (pose is WinkLeft or WinkRight)
        {
            StartWink(rightEye: pose == WinkRight);
            return;
        }
        preview = pose;
        previewAge = 0;
        previewTime = pose == NoPose ? 0 : PreviewSeconds;
    }

    void AdvancePreview(float dt)
    {
        previewTime = MathF.Max(previewTime - dt, 0);
        previewAge += dt;
    }

    void AddPreview(ref Expression goal)
    {
        if (previewTime <= 0)
            return;

        // The product rises over the first 0.17 s, stays at 1 and falls over the last 0.29 s.
        float weight =
            Scalar.SmoothStep(previewAge / PreviewRiseSeconds) * Scalar.SmoothStep(previewTime / PreviewFallSeconds);
        switch (preview)
        {
            case Grin:
                goal.BlendMouth(smile: 0.89f, jaw: -19, closed: 0.73f, weight);
                break;
            case Laugh:
                float pulse = LaughPulse(previewAge);
                // The jaw swings between -20 and 11 degrees, and the lips meet as it shuts.
                goal.BlendMouth(
                    smile: 0.76f + 0.22f * pulse,
                    jaw: 31 * pulse - 20,
                    closed: 0.62f * (1 - pulse),
                    weight
                );
                goal.Nod = NodOfLaugh(pulse, weight);
                break;
            case Startled:
                // Passing the goal's own smile back leaves the smile unchanged.
                goal.BlendMouth(goal.Smile, jaw: 5, closed: 0, weight);
                goal.Surprise = Scalar.Lerp(goal.Surprise, 1, weight);
                break;
        }

        // Poses without a look of their own, such as Grin, turn the eyes straight ahead. The gaze
        // replaces the goal's outright, without the weight, so only the face's general easing
        // softens the turn.
        var (leftLook, rightLook) = preview switch
        {
            LookLeft => (-1, -1),
            LookRight => (1, 1),
            LeftEyeAstray => (-1, 0),
            RightEyeAstray => (0, 1),
            _ => (0, 0),
        };
        goal.LeftGaze = new(leftLook, 0.56f * goal.Surprise);
        goal.RightGaze = new(rightLook, 0.56f * goal.Surprise);
    }
}
