/*
 * Assembles the part of an arena that does not depend on its level. AddArena creates the
 * controller, then hands it a camera, both leaders, the template weapons and the shared projectile
 * looks. Scenes call it from their Build after copying the level, and list Models among their own
 * so that these reads can start early.
 */
using Velmora.Workshop;

namespace Velmora.Scenes;

/// <summary>Makes the controller of an arena scene with its camera, its two leaders and their own weapons.</summary>
public static class ArenaWiring
{
    const float FieldOfView = 56;

    /// <summary>The models that <see cref="AddArena"/> reads, beside the arena's own.</summary>
    public static IEnumerable<string> Models =>
        [.. LeaderModels.Paths, "Props/Knife", "Props/Saw", .. ProjectileLooks.Models];

    /// <summary>A village goes on to set its own values on the result.</summary>
    public static WorkshopArmoryArena AddArena()
    {
        var arena = new SceneObject("Arena").Add<WorkshopArmoryArena>();
        arena.view = Stagecraft.AddCamera(FieldOfView);
        arena.dayi = AddLeader(settler: true);
        arena.beaver = AddLeader(settler: false);
        arena.rack = AddPersonalWeapons(arena.Transform);

        var looks = ProjectileLooks.Current;
        arena.effectMaterial = looks.Effect;
        arena.muzzleFire = looks.MuzzleFire;
        arena.bulletModel = looks.BulletModel;
        arena.bulletMaterial = looks.BulletMaterial;
        arena.rocketModel = looks.RocketModel;
        arena.rocketMaterial = looks.RocketMaterial;
        return arena;
    }

    /// <summary>
    /// The one flag picks the name, capsule, model and the fighter's dayi value, so these four
    /// agree: true gives the Dayı, false Kunduz.
    /// </summary>
    static WorkshopArmoryFighter AddLeader(bool settler)
    {
        var actor = new SceneObject(settler ? "Dayı" : "Kunduz");
        _ = settler ? LeaderModels.AddDayiCapsule(actor) : LeaderModels.AddKunduzCapsule(actor);
        var model = settler ? LeaderModels.Dayi(actor.Transform) : LeaderModels.Kunduz(actor.Transform);
        return actor.Add<WorkshopArmoryFighter>(fighter => (fighter.view, fighter.dayi) = (model, settler));
    }

    static WorkshopArmoryWeapon[] AddPersonalWeapons(Transform arena)
    {
        // The holder is inactive, so the templates below it are not live weapons in the scene.
        var holder = new SceneObject("Silah şablonları", arena, active: false).Transform;
        var knife = Stagecraft.Require("Props/Knife").Copy(holder).Add<WorkshopArmoryWeapon>();
        var saw = Stagecraft.Require("Props/Saw").Copy(holder).Add<WorkshopArmoryWeapon>();
        var sawParts = new ModelParts(saw.Transform);
        (saw.disc, saw.axle) = (sawParts["Disc"], sawParts["Axle"]);
        // The knife comes first and the saw second in the arena's rack.
        return [knife, saw];
    }
}
