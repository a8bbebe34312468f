/*
 * Poses the tool mount, the reload parts and the arms for one frame. Apply first turns the mount
 * towards the result of Target, then places it, since a gun's position follows from the rotation
 * just set. The magazine and the rocket move next, and Hands comes last because the left hand
 * follows those parts. The mount's local pose and armBlend carry over between frames, which is
 * what makes tool changes smooth.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopEquipmentPose
{
    const float Sharpness = 17;
    const float RifleKick = 7.8f;
    const float LauncherKick = 4.8f;
    const float ReloadTip = 17;
    const float RifleAimYaw = 5.5f;
    const float LauncherReloadYaw = -10;
    const float RifleRestRoll = -2;
    const float LauncherRestRoll = -7;
    const float LauncherPitchShare = 0.36f;
    const float LauncherLowestPitch = -6;
    const float LauncherHighestPitch = 7;
    const float RiflePushBack = 0.064f;
    const float LauncherPushBack = 0.033f;
    const float LeastForward = 0.001f;

    static readonly Vector3 RifleRightHand = new(0.005f, -0.036f, -0.071f);
    static readonly Vector3 LauncherRightHand = new(0.004f, -0.064f, 0.016f);
    static readonly Vector3 RifleLeftHand = new(-0.052f, 0.117f, 0.221f);
    static readonly Vector3 LauncherLeftHand = new(-0.058f, -0.025f, 0.351f);
    static readonly Vector3 MagazineGrip = new(-0.029f, -0.058f, 0.027f);

    /// <summary>Once a frame, after the loadout's tick.</summary>
    /// <param name="sawAngles">Pitch, yaw and roll of the biting saw, in degrees.</param>
    /// <param name="aim">The aim blend, 0..1.</param>
    /// <param name="lookPitch">Degrees that the camera looks down.</param>
    /// <param name="forward">The camera's horizontal forward.</param>
    /// <param name="reload">The reload's progress, 0 when none runs.</param>
    /// <param name="loaded">A rocket is in the launcher.</param>
    public void Apply(
        WorkshopLoadout.Tool tool,
        Vector3 sawAngles,
        float aim,
        float lookPitch,
        Vector3 forward,
        float recoil,
        float reload,
        bool loaded,
        float dt
    )
    {
        bool gun = tool != WorkshopLoadout.Tool.Saw;
        bool rifle = tool == WorkshopLoadout.Tool.Rifle;
        float follow = Scalar.Smoothing(Sharpness, dt);
        // The blend eases towards 1 with a gun and 0 with the saw. It is the weight of both arms'
        // reach, so they glide between their rest pose and the grips.
        armBlend += ((gun ? 1 : 0) - armBlend) * Scalar.Clamp01(follow);

        mount.LocalRotation = Rotation.Slerp(
            mount.LocalRotation,
            Target(tool, sawAngles, aim, lookPitch, forward, recoil, reload),
            follow
        );
        // For a gun, this is where the mount's origin must lie for the stock or pad to touch its
        // body point: that point minus the turned offset, in the parent's space. Using the mount's
        // current rotation keeps the contact in place while the gun turns.
        var home = tool switch
        {
            WorkshopLoadout.Tool.Saw => sawHome,
            WorkshopLoadout.Tool.Rifle => riflePocket - MountParent.ToLocalVector(mount.ToWorldVector(RifleStock)),
            _ => launcherShoulder - MountParent.ToLocalVector(mount.ToWorldVector(LauncherPad)),
        };
        // The saw takes the launcher's factor here, but its recoil is 0: it cannot fire, and
        // Select clears the recoil on a change of tool.
        float push = (rifle ? RiflePushBack : LauncherPushBack) * recoil;
        var back = MountParent.ToLocalVector(-mount.Forward * push);
        // Scaling the push by the same share as the lerp makes this equal to easing towards home +
        // back, so the push does not pile up over frames.
        mount.LocalPosition = Vectors.LerpClamped(mount.LocalPosition, home, follow) + back * follow;

        MoveMagazine(rifle ? reload : 0);
        bool launcher = tool == WorkshopLoadout.Tool.Launcher;
        // Other tools pass an unloaded rocket at phase 0, which hides it.
        MoveRocket(loaded && launcher, launcher ? reload : 0);
        if (right is not null && left is not null)
            Hands(rifle, reload);
    }

    Quaternion Target(
        WorkshopLoadout.Tool tool,
        Vector3 sawAngles,
        float aim,
        float lookPitch,
        Vector3 forward,
        float recoil,
        float reload
    )
    {
        if (tool == WorkshopLoadout.Tool.Saw)
            return sawRest * Rotation.Euler(sawAngles);
        bool rifle = tool == WorkshopLoadout.Tool.Rifle;
        // The tilt is 0 at both ends of the reload and full, 17 degrees, at its half, so it starts
        // and ends without a jump.
        float tip = MathF.Sin(MathF.PI * reload);
        // Positive pitch points down, so recoil is subtracted to lift the muzzle. A rifle at full
        // aim, looking 10 degrees down with recoil 1, gets 10 - 7.8 = 2.2 degrees. The resting
        // roll fades out as aim nears 1.
        var angles = new Vector3(
            aim * lookPitch - (rifle ? RifleKick : LauncherKick) * recoil + ReloadTip * tip,
            rifle ? aim * RifleAimYaw : LauncherReloadYaw * tip,
            (1 - aim) * (rifle ? RifleRestRoll : LauncherRestRoll)
        );
        var target = (rifle ? rifleRest : launcherRest) * Rotation.Euler(angles);
        // A launcher being aimed goes on to face the camera's heading. A forward of almost no
        // length gives no heading to look along, so the rest-based target stands.
        if (rifle || aim <= 0 || forward.LengthSquared() <= LeastForward)
            return target;
        // Looking 20 degrees down gives 0.36 * 20 = 7.2, held to 7. Full recoil then takes off 4.8
        // and leaves 2.2.
        float pitch =
            Scalar.Clamp(LauncherPitchShare * lookPitch, LauncherLowestPitch, LauncherHighestPitch)
            - LauncherKick * recoil;
        // The look rotation is in world space and the result is used as a local one, so the
        // parent's rotation is taken out first.
        var aimed = MountParent.Rotation.Inverted * Rotation.Look(forward, Vector3.Up) * Rotation.AboutRight(pitch);
        return Rotation.Slerp(target, aimed, aim);
    }

    void Hands(bool rifle, float reload)
    {
        float scale = rifle ? RifleScale : LauncherScale;
        // The hand points are given in the unscaled model's units, so they are multiplied by the
        // scale that the constructor gives the model.
        var rightTarget = mount.ToWorldPoint(scale * (rifle ? RifleRightHand : LauncherRightHand));
        var leftTarget = mount.ToWorldPoint(scale * (rifle ? RifleLeftHand : LauncherLeftHand));
        if (rifle && magazine is not null)
            leftTarget = Visit(
                leftTarget,
                magazine.Position + mount.ToWorldVector(MagazineGrip),
                reload,
                0.026f,
                0.194f
            );
        else if (!rifle)
        {
            var loading = rocket.Position - rocket.Forward * 0.14f - mount.Up * 0.046f;
            leftTarget = Visit(leftTarget, loading, reload, 0.08f, 0.23f);
        }
        right!.Reach(rightTarget, armBlend);
        left!.Reach(leftTarget, armBlend);
    }

    /// <summary>The left hand goes to the part being reloaded and comes back as the reload ends.</summary>
    static Vector3 Visit(Vector3 grip, Vector3 part, float reload, float start, float span)
    {
        // The first factor brings the hand to the part, the second takes it back between 0.82 and
        // 0.99. For the rifle the hand arrives at 0.026 + 0.194 = 0.22, just after the magazine
        // starts to move at 0.2. At reload 0 the weight is 0 and the hand keeps its grip.
        float weight = Scalar.SmoothStep((reload - start) / span) * (1 - Scalar.SmoothStep((reload - 0.82f) / 0.17f));
        return Vector3.Lerp(grip, part, Scalar.Clamp01(weight));
    }
}
