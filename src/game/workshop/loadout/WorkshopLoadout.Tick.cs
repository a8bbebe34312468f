/*
 * Runs the tools frame by frame: timers, shots in flight, saw, reload, trigger, aim, pose and,
 * last, a new shot. Tick fixes this order and the other methods are its steps, sharing the
 * cooldown, recoil, reload and ammunition fields. The trigger is judged before the pose so that
 * recoil shows at once, while the shot leaves after it, from the posed muzzle.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopLoadout
{
    const float AimRate = 7;
    const float LowestLook = -17;
    const float HighestLook = 20;
    const float AutoReloadCooldown = 0.46f;
    const float MagazineDropProgress = 0.46f;
    const float LastClickProgress = 0.81f;
    const float CaptionAboveMuzzle = 0.32f;

    float cooldown;
    float recoil;
    float aimBlend;
    float time;
    /// <summary>
    /// Progress from 0 to 1, not seconds; it is 0 when no reload runs.
    /// </summary>
    float reloadTime;
    int rifleRounds = RifleCapacity;
    int rockets = 1;
    int cutSide = 1;

    /// <summary>One frame: the shots, the saw, the reload, the trigger and the pose of the tool in the hands.</summary>
    /// <param name="held">The trigger.</param>
    /// <param name="view">The player's camera, which aims the guns.</param>
    public void Tick(bool held, Camera view, WorkshopSaw saw, float dt)
    {
        cooldown = MathF.Max(cooldown - dt, 0);
        recoil = Scalar.MoveToward(recoil, 0, Recovery * dt);
        time += dt;

        Comic.Tick(dt);
        projectiles.Tick(saw, dt, null);
        saw.Tick(held && Equipped == Tool.Saw, dt);

        float progressBefore = reloadTime;
        // Taken before the update, so the frame in which a reload ends still counts as reloading
        // and cannot fire.
        bool wasReloading = IsReloading;
        UpdateReload(dt);
        // The empty launcher reloads by itself once the cooldown has fallen from 0.71 to 0.46,
        // about a quarter of a second after the shot.
        if (Equipped == Tool.Launcher && rockets == 0 && !wasReloading && cooldown <= AutoReloadCooldown)
            RequestReload();
        bool fire = PullTrigger(held, wasReloading);

        EaseAim(held, dt);
        var sawAngles = IsSaw ? SawAngles(saw) : Vector3.Zero;
        if (wasReloading)
            DropMagazineOnPassing(progressBefore);
        PoseTool(view, sawAngles, dt);
        if (fire)
            Fire(view);
    }

    /// <summary>
    /// At 7 a second the full blend takes about 0.14 seconds. Holding the trigger raises the gun
    /// even without aiming; the saw and a reload lower it.
    /// </summary>
    void EaseAim(bool held, float dt) =>
        aimBlend = Scalar.MoveToward(
            aimBlend,
            IsSaw || IsReloading ? 0
                : Aiming || held ? 1
                : 0,
            AimRate * dt
        );

    /// <summary>The rifle's magazine falls out in the frame that the reload passes its drop.</summary>
    void DropMagazineOnPassing(float progressBefore)
    {
        // Comparing the progress before and after the update makes this pass in one frame of the
        // reload, however long the frames are.
        if (Equipped != Tool.Rifle || progressBefore >= MagazineDropProgress || reloadTime < MagazineDropProgress)
            return;
        pose.DropMagazine();
        projectiles.ReloadClick();
    }

    void PoseTool(Camera view, Vector3 sawAngles, float dt) =>
        pose.Apply(
            Equipped,
            sawAngles,
            aimBlend,
            LookPitch(view),
            view.Transform.Forward.Flat.Normalized,
            recoil,
            IsReloading ? reloadTime : 0,
            rockets > 0,
            dt
        );

    bool PullTrigger(bool held, bool wasReloading)
    {
        // A held trigger fires again whenever the cooldown reaches 0, so the guns repeat without a
        // new press.
        if (IsSaw || !held || wasReloading || cooldown > 0)
            return false;
        // Pulling on an empty gun starts its reload, and the next test then refuses the shot.
        if (Ammo == 0)
            RequestReload();
        if (IsReloading || Ammo < 1)
            return false;
        recoil = 1;
        return true;
    }

    /// <summary>Degrees that the camera looks down from this object's level, positive downward.</summary>
    float LookPitch(Camera view)
    {
        var look = view.Transform.Forward;
        var level = look.OnPlane(Transform.Up);
        // The angle is measured about the camera's right axis and limited to 17 degrees up and 20
        // down, so the tool does not follow steeper looks.
        return Scalar.Clamp(Vectors.SignedAngle(level, look, view.Transform.Right), LowestLook, HighestLook);
    }

    void UpdateReload(float dt)
    {
        if (!IsReloading)
            return;
        float before = reloadTime;
        reloadTime = Scalar.Clamp01(reloadTime + dt / ReloadSeconds);
        // The crossing test sounds the click once per reload, for the rifle at about 0.81 * 1.42 =
        // 1.15 seconds.
        if (before < LastClickProgress && reloadTime >= LastClickProgress)
        {
            projectiles.ReloadClick();
            if (Equipped == Tool.Launcher)
            {
                var above = launcherMuzzle.Position + Vector3.Up * CaptionAboveMuzzle;
                Comic.Pop("ÇIT!", above, WorkshopComic.Mint, withSpring: true);
            }
        }
        if (reloadTime < 1)
            return;
        // Ammunition is filled at the very end, so a reload broken off earlier gives nothing. The
        // saw cannot get here, so the other case is the launcher.
        if (Equipped == Tool.Rifle)
            rifleRounds = RifleCapacity;
        else
            rockets = 1;
        IsReloading = false;
        reloadTime = 0;
    }
}
