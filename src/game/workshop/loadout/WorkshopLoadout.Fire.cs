/*
 * Turns a granted trigger pull into a shot and works out how the saw leans into a cut. Tick calls
 * Fire after posing the tool, so the muzzle is read where this frame shows it. SawAngles runs
 * before the pose, which takes its result as the mount's angles, and also sets the disc and the
 * guard directly.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopLoadout
{
    const float AimDistance = 24;
    const float LeastAhead = 0.04f;
    const float LeastSquaredReach = 0.0001f;
    const float BitePitchCentre = 0.92f;
    const float BitePitchScale = 32;
    const float BitePitchLimit = 14;
    const float BiteYawScale = 12;
    const float BiteYawLimit = 10;
    const float GuardSwing = -68;
    const float BiteLean = 16;
    const float MotorLean = 8;
    const float ShakeRate = 7;
    const float ShakeDegrees = 2.8f;

    void Fire(Camera view)
    {
        cooldown = Cycle;
        bool rocket = Equipped == Tool.Launcher;
        if (rocket)
        {
            // PullTrigger has found at least one round, so neither count falls below 0.
            rockets--;
            pose.ClearRocket();
        }
        else
            rifleRounds--;

        var muzzle = (rocket ? launcherMuzzle : rifleMuzzle).Position;
        var ray = view.ViewportRay(new Vector2(0.5f, 0.5f));
        // The muzzle lies off the camera's line, so the shot is aimed at the point seen in the
        // screen's centre, or 24 units along the ray if nothing is hit.
        var aim = Physics.Raycast(ray, AimDistance, out var hit) ? hit.Point : ray.Origin + ray.Direction * AimDistance;
        var direction = aim - muzzle;
        // A point beside, behind or almost at the muzzle would send the shot sideways or back, so
        // the camera's direction is used instead.
        if (Vector3.Dot(direction, Transform.Forward) <= LeastAhead || direction.LengthSquared() < LeastSquaredReach)
            direction = ray.Direction;
        projectiles.Fire(muzzle, direction.Normalized, rocket);
    }

    /// <summary>Pitch, yaw and roll of the saw's mount as it bites, in degrees; turns the disc and the guard.</summary>
    Vector3 SawAngles(WorkshopSaw saw)
    {
        float pitch = 0;
        float yaw = 0;
        if (saw.Cutting)
        {
            var contact = Transform.ToLocalPoint(saw.ContactPoint);
            var normal = Transform.ToLocalDirection(saw.ContactNormal);
            // A contact at height 0.92 gives no pitch, one at 0.7 gives 0.22 * 32 = 7.04 degrees,
            // and one at 0.4 is held to 14.
            pitch = Scalar.Clamp((BitePitchCentre - contact.Y) * BitePitchScale, -BitePitchLimit, BitePitchLimit);
            yaw = Scalar.Clamp(normal.X * BiteYawScale, -BiteYawLimit, BiteYawLimit);
        }
        disc.LocalRotation = Rotation.About(discAxis, saw.BladeAngle) * discRest;
        float biting = saw.Cutting ? 1 : 0;
        guard.LocalRotation = Rotation.About(guardAxis, biting * GuardSwing * saw.Motor) * guardRest;
        // With Motor at 1 the lean is 8 degrees to the cut side, or 16 + 8 = 24 while cutting,
        // plus a shake of up to 2.8 either way.
        float roll =
            (BiteLean * biting + MotorLean * saw.Motor) * cutSide + biting * MathF.Sin(ShakeRate * time) * ShakeDegrees;
        return new Vector3(pitch, yaw, roll);
    }
}
