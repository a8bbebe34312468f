/*
 * Animates what is exchanged in a reload, from a progress that runs from 0 to 1. MoveMagazine
 * draws the rifle's magazine out and back, MoveRocket carries a rocket from the pouch point to the
 * launcher's tip, and both compute the pose from the phase alone. DropMagazine is called once per
 * rifle reload, when the progress passes the drop, and leaves a falling copy behind.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopEquipmentPose
{
    const float DroppedSeconds = 1.9f;
    const float DropSideSpeed = 0.24f;
    const float DropSpin = 2.3f;
    const float TipPush = 0.052f;

    static readonly Vector3 MagazineOut = new(-0.05f, -0.214f, -0.018f);
    static readonly Vector3 MagazineSize = new(0.076f, 0.24f, 0.125f);
    static readonly Vector3 MagazineMiddle = new(0, -0.1f, 0.06f);
    static readonly Vector3 Pouch = new(-0.3f, -0.31f, 0.39f);

    /// <summary>Throws a loose copy of the magazine, which no ray of the scene meets.</summary>
    public void DropMagazine()
    {
        if (magazine is null)
            return;
        // The loadout calls this before it poses the tool, so the copy starts where the magazine
        // stood in the last pose.
        var loose = magazine.SceneObject.Copy(magazine.Position, magazine.Rotation);
        loose.Name = "Çıkarılan şarjör";
        loose.Active = true;
        loose.Transform.LocalScale = magazine.WorldScale;
        loose.Layer = Physics.UnseenLayer;
        loose.Add<BoxCollider>(box => (box.Size, box.Center) = (MagazineSize, MagazineMiddle));
        loose.Add<RigidBody>(body =>
        {
            body.Velocity = -DropSideSpeed * mount.Right;
            body.AngularVelocity = DropSpin * mount.Forward;
        });
        loose.Destroy(DroppedSeconds);
    }

    void MoveMagazine(float phase)
    {
        if (magazine is null)
            return;
        // The magazine moves out from 0.2 to 0.45, stays out, and returns from 0.57 to 0.83. Phase
        // 0.325 is halfway out; phase 0 is fully home.
        float drawn =
            phase <= 0.48f ? Scalar.SmoothStep((phase - 0.2f) / 0.25f) : 1 - Scalar.SmoothStep((phase - 0.57f) / 0.26f);
        var parent = magazine.Parent!;
        // The offset is given along the mount's axes but the position is local to the magazine's
        // parent, so it passes through world space.
        magazine.LocalPosition = magazineHome + drawn * parent.ToLocalVector(mount.ToWorldVector(MagazineOut));
        magazine.LocalRotation =
            Rotation.About(parent.ToLocalDirection(mount.Right), -18 * drawn)
            * Rotation.About(parent.ToLocalDirection(mount.Forward), 11 * drawn)
            * magazineRest;
        // The magazine is hidden while it is fully out, so it vanishes and comes back at the far
        // end of its path, not in the rifle.
        magazine.SceneObject.Active = phase < 0.46f || phase >= 0.57f;
    }

    void MoveRocket(bool loaded, float phase)
    {
        bool shown = phase > 0.12f || loaded;
        rocket.SceneObject.Active = shown;
        if (!shown)
            return;
        // A loaded rocket counts as fully carried: it sits at the tip, with no arc and no tilt.
        // During a reload the carry runs from 0.14 to 0.85, where the short forward push begins.
        float carried = loaded ? 1 : Scalar.SmoothStep((phase - 0.14f) / 0.71f);
        var pouch = mount.ToWorldPoint(Pouch);
        var tip = muzzle.Position + mount.Forward * TipPush;
        float push = Scalar.Arch((phase - 0.85f) / 0.11f);
        rocket.Position =
            Vector3.Lerp(pouch, tip, Scalar.Clamp01(carried))
            + (mount.Up * 0.23f - mount.Right * 0.15f) * MathF.Sin(MathF.PI * carried)
            + mount.Forward * (0.018f * push);
        rocket.Rotation = mount.Rotation * Rotation.Euler(-53 * (1 - carried), 18 * (1 - carried), 0);
    }
}
