/*
 * Builds three tools as copies under one mount and hands them to a single WorkshopLoadout on the
 * actor. The parts it works with are looked up by name within each copy, and the looks of what it
 * fires come from ProjectileLooks.Current.
 */
using Velmora.Workshop;

namespace Velmora.Scenes;

static partial class WorkshopSet
{
    // Where the saw's right handle lies when it is held at rest, in the character's own space.
    static readonly Vector3 SawRest = new(0.169f, 0.822f, 0.357f);

    /// <summary>The saw, the rifle and the launcher on a mount beside the body, and what they shoot.</summary>
    public static WorkshopLoadout AddLoadout(SceneObject actor)
    {
        // The mount is a child of the actor, so SawRest is a local offset that turns and moves
        // with the body, and all three tools share it.
        var mount = new SceneObject("Ekipman yuvası", actor.Transform).Transform;
        mount.LocalPosition = SawRest;
        var saw = Stagecraft.Require("Props/WorkshopSaw").Copy(mount);
        var rifle = Stagecraft.Require("Props/Rifle").Copy(mount);
        var launcher = Stagecraft.Require("Props/Launcher").Copy(mount);
        // Each copy has a finder of its own, because the rifle and the launcher both name a part
        // Muzzle.
        var (sawParts, rifleParts, launcherParts) = (
            new ModelParts(saw.Transform),
            new ModelParts(rifle.Transform),
            new ModelParts(launcher.Transform)
        );
        var looks = ProjectileLooks.Current;
        // A part that is missing throws during this wiring instead of leaving a null field behind.
        return actor.Add<WorkshopLoadout>(loadout =>
        {
            (loadout.mount, loadout.electricSaw, loadout.rifle, loadout.launcher) = (
                mount,
                saw.Transform,
                rifle.Transform,
                launcher.Transform
            );
            (loadout.disc, loadout.guard, loadout.axleDirection) = (
                sawParts["Disc"],
                sawParts["Guard"],
                sawParts["Axle"]
            );
            (loadout.rifleMuzzle, loadout.launcherMuzzle) = (rifleParts["Muzzle"], launcherParts["Muzzle"]);
            (loadout.effectMaterial, loadout.muzzleFire) = (looks.Effect, looks.MuzzleFire);
            (loadout.bulletModel, loadout.bulletMaterial) = (looks.BulletModel, looks.BulletMaterial);
            (loadout.rocketModel, loadout.rocketMaterial) = (looks.RocketModel, looks.RocketMaterial);
        });
    }
}
