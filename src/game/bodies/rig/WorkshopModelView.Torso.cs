/*
 * Poses pelvis, chest and head from their rest transforms, adding up the shares of stride, jump,
 * crouch, seat, fight, sprint and crawl. BindTorso must record the rest pose before any of the
 * posing methods run. Each method computes its angles and offsets anew from Motion and the gait
 * fields, so nothing accumulates between frames. Later layers, such as wall cover and sitting, add
 * to this result.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopModelView
{
    [Authored]
    public Transform pelvis = null!,
        chest = null!,
        head = null!;

    Vector3 pelvisRest;
    Quaternion pelvisRestRotation;
    Quaternion chestRest;
    Quaternion headRest;
    float pelvisHomeHeight;

    /// <summary>The idle gesture that chest and head add to their pose.</summary>
    public WorkshopCharacterGesture Personality { get; set; }

    /// <summary>A world point just in front of the face.</summary>
    public Vector3 FaceFocus => head.Position + Transform.ToWorldDirection(new(0, Build.FaceHeight, Build.FaceDepth));

    void BindTorso()
    {
        pelvisRest = pelvis.LocalPosition;
        pelvisRestRotation = pelvis.LocalRotation;
        // Taken in the model's frame, as PelvisDrop needs it to turn a crawl height into a drop.
        pelvisHomeHeight = Transform.ToLocalPoint(pelvis.Position).Y;
        chestRest = chest.LocalRotation;
        headRest = head.LocalRotation;
    }

    void PosePelvis(in Motion motion)
    {
        Pose(
            pelvis,
            pelvisRestRotation,
            pitch: Build.CrawlPitch * motion.Crawl,
            yaw: motion.Twist * (4.1f + 1.8f * motion.Sprint01),
            roll: motion.Sway * Build.HipRoll
        );
        var shift = new Vector3(PelvisSideStep(motion), -PelvisDrop(motion), PelvisThrust(motion));
        // The shift is built on the model's axes and turned to world space before it is applied; a
        // sprint also carries the pelvis toward its heading.
        pelvis.ShiftFrom(pelvisRest, Transform.ToWorldDirection(shift + travelHeading * 0.042f * motion.Sprint));
    }

    /// <summary>
    /// Positive is to the right, so Sway moves the pelvis over the foot that bears the weight.
    /// </summary>
    static float PelvisSideStep(in Motion motion) =>
        0.026f * motion.Sway + 0.07f * motion.StoveReach + 0.031f * motion.Attack.Load - 0.022f * motion.Attack.Effort;

    /// <summary>
    /// Gives how far to lower the pelvis; PosePelvis negates it.
    /// </summary>
    float PelvisDrop(in Motion motion)
    {
        float bounce = MathF.Abs(motion.Wave);
        // The sine's absolute value peaks twice a cycle, once for each step. At full gait without
        // sprint the drop goes from 0.037 at a strike to 0.011 between strikes.
        float striding = gait * (0.037f - bounce * (0.026f + 0.022f * motion.Sprint01)) + 0.021f * motion.Sprint;
        float jumping = motion.Style.WindUpDrop * motion.Preparation + motion.Style.LandingDrop * landing;
        float lowered = Build.CrouchDrop * motion.Duck + 0.284f * motion.TeaSeat + motion.Antic.Dip;
        float fighting = 0.117f * motion.Hurt + 0.056f * motion.Attack.Load + 0.035f * motion.Attack.Effort;
        // Measured down from the rest height, so the pelvis ends at CrawlHeight: a home of 0.95
        // and a crawl height of 0.31 give 0.64, less the bounce.
        float prone = pelvisHomeHeight - Build.CrawlHeight - 0.023f * bounce * gait;
        // Crawling replaces the other drops instead of adding to them, or a ducked crawler would
        // sink too low.
        return Scalar.Lerp(striding + jumping + lowered + fighting, prone, motion.Crawl01);
    }

    float PelvisThrust(in Motion motion)
    {
        float lowered = 0.08f * motion.StoveReach - 0.045f * motion.TeaSeat - Build.CrouchSetBack * motion.Duck;
        float fighting = 0.04f * motion.Attack.Effort - 0.024f * motion.Attack.Load;
        float prone = 0.025f * motion.Wave * gait - 0.22f;
        return Scalar.Lerp(lowered + fighting, prone, motion.Crawl01);
    }

    void PoseChest(in Motion motion)
    {
        // Shoulders turn against the hips: at a twist of 1 without sprint this is -6.6 degrees,
        // while the pelvis turns 4.1.
        float counterTwist = -motion.Twist * (6.6f + 1.7f * motion.Sprint01);
        Pose(chest, chestRest, ChestPitch(motion), counterTwist, ChestRoll(motion));
    }

    float ChestPitch(in Motion motion)
    {
        var style = motion.Style;
        float jumping = style.WindUpLean * motion.Preparation + 12 * landing + style.TuckLean * motion.Tuck;
        float lowered =
            (1 - motion.Crawl) * Build.CrouchLean * motion.Duck + 6 * motion.TeaSeat + 17 * motion.StoveReach;
        float fighting = 21 * motion.Hurt + 9 * motion.Attack.Effort - 6 * motion.Attack.Load;
        float running = 6.4f * motion.WeightShift.Z + SprintLean(motion).Z;
        float prone = -(5 + 3 * motion.Wave * gait) * motion.Crawl;
        return jumping + lowered + fighting + running + prone;
    }

    float ChestRoll(in Motion motion)
    {
        float gesturing = 0.42f * Personality.Tilt + 0.28f * motion.Antic.HeadTilt;
        float running = 5.2f * motion.WeightShift.X + SprintLean(motion).X + 1.46f * motion.Sway;
        // Leans toward x are subtracted, since a negative roll is what tips the chest toward the
        // model's right.
        return gesturing - running - 7 * motion.StoveReach - 8 * motion.Hurt;
    }

    void PoseHead(in Motion motion)
    {
        var attack = motion.Attack;
        var focus = attack.Focus * attack.Attention;
        // Sums what the head must pitch back to keep looking ahead while the body below it bends.
        // A full crawl takes back 55 degrees, and a sprint two thirds of its lean.
        float keepingLevel =
            4 * landing
            + motion.Style.TuckLookUp * motion.Tuck
            + 10 * motion.Duck
            + 55 * motion.Crawl
            + 0.67f * SprintLean(motion).Z;
        float tilt = Personality.Tilt + motion.Antic.HeadTilt + 2.5f * motion.WeightShift.X;
        Pose(
            head,
            headRest,
            pitch: Personality.Nod + LaughNod - keepingLevel + 6 * attack.Load - 8 * attack.Effort - 6 * focus.Y,
            yaw: Personality.Turn + 16 * focus.X + 5 * attack.Load - 9 * attack.Effort,
            roll: tilt + 4 * attack.Load - 5 * attack.Effort
        );
    }

    /// <summary>The degrees that a runner leans toward the model's x and z.</summary>
    Vector3 SprintLean(in Motion motion) => travelHeading * Build.SprintLean * motion.Sprint;

    /// <summary>
    /// Pitch comes first because PoseAbout starts again from rest and would wipe out earlier turns.
    /// All three axes are the model's, so the angles mean the same whichever way a bone's own axes
    /// point.
    /// </summary>
    void Pose(Transform bone, Quaternion rest, float pitch, float yaw, float roll)
    {
        bone.PoseAbout(rest, Transform.Right, pitch);
        bone.TurnAbout(Transform.Up, yaw);
        bone.TurnAbout(Transform.Forward, roll);
    }
}
