/*
 * Lays the saw swing over the chest and arms from three eased windows on the attack's age:
 * wind-up, strike and a fading hold. The arms restart from their stored rest on each call, so
 * their turns don't pile up, while the chest turns on from the rotation it already has.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopBeaverBrain
{
    const float WindSeconds = 0.3f;
    const float StrikeStart = 0.32f;
    const float StrikeSeconds = 0.17f;
    const float HoldStart = 0.58f;
    const float HoldSeconds = 0.38f;

    /// <summary>Winds the chest and arms up and through the strike, on top of the body's animation.</summary>
    public void ApplyAttackPose()
    {
        (leftArm.LocalRotation, rightArm.LocalRotation) = (leftRest, rightRest);
        if (!IsAttacking)
            return;
        float wind = Ease(0, WindSeconds);
        float strike = Ease(StrikeStart, StrikeStart + StrikeSeconds);
        float hold = 1 - Ease(HoldStart, HoldStart + HoldSeconds);
        // Before the hold fades, the twist is -27 degrees at full wind-up and -27 + 61 = 34 after
        // the strike.
        Twist(chest, owner.Up, hold * (-27 * wind + (34 + 27 * wind) * strike));
        float pitch = hold * (19 * wind - 28 * strike);
        Twist(chest, owner.Right, 0.45f * pitch);
        Twist(leftArm, owner.Right, -pitch);
        Twist(rightArm, owner.Right, -0.72f * pitch);
    }

    float Ease(float from, float to) => Scalar.SmoothWindow(from, to, attackAge);

    static void Twist(Transform bone, Vector3 axis, float degrees) =>
        bone.LocalRotation = bone.TurnInParent(axis, degrees) * bone.LocalRotation;
}
