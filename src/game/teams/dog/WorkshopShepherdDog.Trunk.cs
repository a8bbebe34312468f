/*
 * Adds life to the trunk over the motion that Step has worked out, with sine waves for bobbing,
 * breathing, tongue and tail and a single lunge for the bite. Each Joint remembers its rest and
 * turns from there every frame, so poses never pile up.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopShepherdDog
{
    // The lunge peaks just before the bite does its damage.
    const float LungePeak = 0.46f;
    /// <summary>
    /// The lunge is a triangle over the bite: nothing at 0.03, full at 0.46, nothing again from
    /// 0.89.
    /// </summary>
    const float LungeHalfLength = 0.43f;

    readonly Joint body;
    readonly Joint head;
    readonly Joint jaw;
    readonly Joint tail;
    readonly Joint tailTip;
    readonly Joint tongue;
    readonly Joint tongueTip;
    /// <summary>
    /// In radians, wrapped at a full turn, so sines must take it unscaled or they would jump at the
    /// wrap.
    /// </summary>
    float tonguePhase;

    void PoseBody(float activity, float bite)
    {
        // Two whole bobs in a stride, so the wave meets itself when the phase wraps from 1 to 0.
        float bob = MathF.Sin(2 * MathF.Tau * stridePhase);
        float breath = MathF.Sin(3.6f * age);
        float lunge = bite > 0 ? Scalar.Clamp01(1 - MathF.Abs(bite - LungePeak) / LungeHalfLength) : 0;

        var offset = new Vector3(
            0,
            (0.01f * bob - 0.045f) * activity + 0.003f * breath - 0.021f * lunge,
            0.064f * lunge
        );
        // The offset is in waist heights until it is scaled here.
        body.Bone.ShiftFrom(body.RestPosition, Root.ToWorldDirection(offset * height));
        body.Turn(Root.Right, 2.8f * bob * activity + 5.4f * lunge);
        head.Turn(Root.Right, -2 * bob * activity - 8 * lunge + 0.8f * breath);
        jaw.Turn(Root.Right, 20 * lunge + 2.3f * activity * MathF.Sin(7 * age));
        LollTongue(activity, lunge);
        WagTail(activity);
    }

    void LollTongue(float activity, float lunge)
    {
        float flap = 7 * activity + 4;
        tongue.Turn(Root.Forward, flap * MathF.Sin(tonguePhase), Root.Right, 6 * lunge);
        tongueTip.Turn(
            Root.Forward,
            (12 * activity + 8) * MathF.Sin(tonguePhase - 0.75f),
            Root.Right,
            flap * MathF.Sin(tonguePhase - 0.42f) - 8 * lunge
        );
    }

    void WagTail(float activity)
    {
        float wag = (3 * activity + 5.2f) * age;
        tail.Turn(Root.Up, (9 * activity + 7) * MathF.Sin(wag));
        // The tip trails the base by 0.8 radians, which sends a wave down the tail.
        tailTip.Turn(Root.Up, (6 * activity + 5) * MathF.Sin(wag - 0.8f));
    }

    /// <summary>A bone that turns from its rest about world axes.</summary>
    readonly struct Joint(Transform bone)
    {
        readonly Quaternion rest = bone.LocalRotation;

        public Transform Bone { get; } = bone;
        public Vector3 RestPosition { get; } = bone.LocalPosition;

        public void Turn(Vector3 axis, float degrees, Vector3 extraAxis = default, float extraDegrees = 0) =>
            Bone.PoseAbout(Bone.TurnInParent(extraAxis, extraDegrees) * rest, axis, degrees);
    }
}
