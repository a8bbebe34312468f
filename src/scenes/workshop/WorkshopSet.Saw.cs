/*
 * Makes the saw as a child of the actor, so that it moves with him. The sound source and the
 * particles are created first, because WorkshopSaw is handed both, along with the room's camera
 * and crates.
 */
using Velmora.Workshop;

namespace Velmora.Scenes;

static partial class WorkshopSet
{
    static readonly Color SawdustLight = new(0.92f, 0.74f, 0.47f);
    static readonly Color SawdustDark = new(0.68f, 0.47f, 0.26f);

    /// <summary>The saw tool at the actor's feet, with its motor sound and its sawdust.</summary>
    public static WorkshopSaw AddSaw(SceneObject actor, Room room)
    {
        var tool = new SceneObject("Elektrikli testere", actor.Transform);
        // Loops at volume zero, so the motor stays silent until its volume is raised.
        var motor = tool.Add<SoundSource>(source =>
        {
            source.Clip = Resources.Sound("WeaponAudio/saw_motor");
            (source.Loop, source.SpatialBlend, source.Volume) = (true, 0.4f, 0);
        });
        // Hangs from the tool rather than from the actor, so the dust's origin follows the saw.
        var dust = new SceneObject("Talaş", tool.Transform).Add<ParticleSystem>(particles =>
        {
            particles.Material = Material.Particle("Talaş");
            particles.StartSize = (0.018f, 0.05f);
            particles.StartLifetime = (0.45f, 0.9f);
            particles.StartColor = (SawdustLight, SawdustDark);
            particles.GravityFactor = 0.6f;
            particles.Capacity = 600;
        });
        return tool.Add<WorkshopSaw>(saw =>
        {
            (saw.eyes, saw.motorAudio, saw.sawdust, saw.targets) = (room.Camera, motor, dust, room.Crates);
        });
    }
}
