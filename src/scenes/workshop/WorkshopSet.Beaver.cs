/*
 * Sets up both sides of the knife fight. AddOpponent makes the target at the room's marker, and
 * AddKnifeCut takes that target, puts the cutter on the actor and links cutter and model to each
 * other.
 */
using Velmora.Workshop;

namespace Velmora.Scenes;

static partial class WorkshopSet
{
    const float BeaverRadius = 0.45f;
    const float BeaverHeight = 1.6f;

    /// <summary>The saw-wielding beaver at its marker, with its body capsule and its plain-armed model.</summary>
    public static WorkshopBeaverTarget AddOpponent(Room room)
    {
        var root = new SceneObject("Rakip Kunduz");
        root.Transform.Place(room.BeaverStart.Position, room.BeaverStart.Rotation);
        root.Add<CapsuleCollider>(capsule =>
        {
            (capsule.Radius, capsule.Height) = (BeaverRadius, BeaverHeight);
            // Half the height up, so the capsule reaches from the root's origin to 1.6 above it.
            capsule.Center = Vector3.Up * BeaverHeight / 2;
        });
        var view = LeaderModels.OpponentKunduz(root.Transform);
        return root.Add<WorkshopBeaverTarget>(target => target.view = view);
    }

    /// <summary>The Dayı's knife cutter, counting the room's crates and striking the beaver.</summary>
    public static WorkshopDayiCut AddKnifeCut(
        SceneObject actor,
        WorkshopModelView dayi,
        Room room,
        WorkshopBeaverTarget beaver
    )
    {
        // Throws when the model has no blade, before a cutter is added to the actor.
        var blade = new ModelParts(dayi.Transform).Get<MeshRenderer>("Blade");
        var cut = actor.Add<WorkshopDayiCut>(cutter =>
        {
            (cutter.blade, cutter.targets, cutter.beaver) = (blade, room.Crates, beaver);
            cutter.woodCut = Resources.Sound("Workshop/wood_cut");
        });
        // Needs a model with its Dayi part wired; without one this line throws.
        dayi.Dayi!.crateCut = cut;
        return cut;
    }
}
