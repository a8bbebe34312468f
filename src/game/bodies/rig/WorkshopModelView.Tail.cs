/*
 * Swings and lifts a two-bone tail from stride, wind, antics and jumps, then poses the face.
 * BindTail must store the rest rotations first. WagTail sets both bones anew from rest, and
 * LiftTail adds to that, so their order matters.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopModelView
{
    const float TailWindRate = 5;
    const float TailTipLagRadians = 0.48f;

    // Takes back most of the pelvis's pitch, so that a crawling beaver's tail trails behind it.
    const float CrawlTailDrop = 64;

    /// <summary>Needed on a rig without a Dayı view.</summary>
    [Authored]
    public Transform tailBase = null!,
        tailTip = null!;

    Quaternion tailBaseRest;
    Quaternion tailTipRest;
    Vector3 tailWind;

    void BindTail()
    {
        tailBaseRest = tailBase.LocalRotation;
        tailTipRest = tailTip.LocalRotation;
    }

    void ApplyBeaverMotion(in Motion motion)
    {
        // Wind is eased in the model's own frame, so the tail leans by where the wind strikes the
        // body, and gusts do not jerk it.
        tailWind = Vectors.Ease(tailWind, Transform.ToLocalDirection(motion.Wind), TailWindRate, motion.Dt);
        WagTail(motion);
        LiftTail(motion);
        PoseFace(motion);
    }

    void WagTail(in Motion motion)
    {
        float baseSwing = 10 * gait * motion.Wave + (face?.TailSway ?? 0);
        // The tip follows the base by 0.48 radians, about 8 percent of a cycle, which makes the
        // wag run down the tail. The sway terms are 0 unless a WorkshopFace is bound.
        float tipSwing = 10 * gait * MathF.Sin(MathF.Tau * phase - TailTipLagRadians) + (face?.TailTipSway ?? 0);
        tailBase.PoseAbout(tailBaseRest, Transform.Up, motion.Antic.TailWag + baseSwing + 2.9f * tailWind.X);
        tailTip.PoseAbout(tailTipRest, Transform.Up, 0.62f * motion.Antic.TailWag + tipSwing + 4.5f * tailWind.X);
    }

    void LiftTail(in Motion motion)
    {
        float baseLift = motion.Style.TailLift * (17 * motion.Tuck - 9 * motion.Preparation - 10 * landing);
        // On landing the tip lifts while the base drops, so the tail bends rather than turning as
        // one piece.
        float tipLift = motion.Style.TailLift * (11 * motion.Tuck + 16 * landing);
        tailBase.TurnAbout(Transform.Right, 2 * tailWind.Z + baseLift);
        tailTip.TurnAbout(Transform.Right, 3 * tailWind.Z + tipLift);
        tailBase.TurnAbout(Transform.Right, -CrawlTailDrop * motion.Crawl);
    }
}
