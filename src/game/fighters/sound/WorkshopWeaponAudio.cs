/*
 * Chooses the clip, range, gain and pitch for each weapon event and starts it at a world point
 * through Play, or through PlayLayers for the loud sounds that come in near, middle and far
 * recordings. The clips are loaded by field initialisers, once for each instance, and the sources
 * made by NewSource hang under one root object. Clear stops what is sounding and leaves the
 * instance usable, while Release also destroys the root and so must be the last call.
 */
namespace Velmora.Workshop;

/// <summary>Plays all the positional weapon sounds of an arena.</summary>
public sealed partial class WorkshopWeaponAudio(Transform owner, Transform listener)
{
    const string Folder = "WeaponAudio/";

    readonly Transform root = new SceneObject("Konumsal silah sesleri", owner).Transform;
    readonly Earshot earshot = new(listener);

    readonly SoundLayers rifle = new("rifle", Range: 118, Volume: 0.9f);
    readonly SoundLayers carbine = new("carbine", Range: 103, Volume: 0.83f);
    readonly SoundLayers sidearm = new("sidearm", Range: 86, Volume: 0.78f);
    readonly SoundLayers launch = new("launch", Range: 134, Volume: 0.93f);
    readonly SoundLayers blast = new("blast", Range: 150, Volume: 0.91f);

    readonly SoundClip? reload = Load("reload_out");
    readonly SoundClip? seat = Load("reload_in");
    readonly SoundClip? ricochet = Load("bullet_impact");
    readonly SoundClip? slipper = Load("slipper_impact");
    readonly SoundClip? fling = Load("slipper_throw");
    readonly SoundClip? sweep = Load("blade_swing");
    readonly SoundClip? cut = Load("blade_impact");
    readonly SoundClip? thump = Load("melee_impact");

    /// <summary>
    /// Tools not named here fall to the carbine layers, so Carbine, Otomatik8 and a newly added gun
    /// share them until they get a case of their own.
    /// </summary>
    public void Shot(ArmoryTool tool, Vector3 point) =>
        PlayLayers(
            tool switch
            {
                ArmoryTool.Rifle or ArmoryTool.TekKirma or ArmoryTool.SuperPoze or ArmoryTool.Pompali8 => rifle,
                ArmoryTool.Launcher => launch,
                ArmoryTool.Blaster => sidearm,
                _ => carbine,
            },
            point
        );

    /// <param name="seating">The magazine goes in, rather than out.</param>
    public void Reload(ArmoryTool tool, Vector3 point, bool seating)
    {
        var (clip, gain) = seating ? (seat, 0.64f) : (reload, 0.53f);
        Play(clip, point, range: 25, gain, pitch: tool == ArmoryTool.Launcher ? 0.8f : 1);
    }

    /// <summary>The throw of a slipper or a sling.</summary>
    public void Slipper(Vector3 point) => Play(fling, point, range: 28, gain: 0.58f);

    public void Impact(Vector3 point, bool explosive, bool isSlipper)
    {
        // The slipper is tested first, so one that is also flagged explosive still gets its own
        // sound and not the blast.
        if (isSlipper)
            Play(slipper, point, range: 56, gain: 0.81f);
        else if (explosive)
            PlayLayers(blast, point);
        else
            Play(ricochet, point, range: 33, gain: 0.34f);
    }

    public void Melee(ArmoryTool tool, Vector3 point, bool hit)
    {
        switch (tool, hit)
        {
            case (ArmoryTool.Saw, true):
                Play(cut, point, range: 26, gain: 0.53f, pitch: 0.78f);
                break;
            case (ArmoryTool.Knife, true):
                Play(cut, point, range: 20, gain: 0.55f);
                break;
            case (_, true):
                Play(thump, point, range: 21, gain: 0.53f);
                break;
            // A saw that misses matches no case and makes no sound here. The other misses share
            // one sweep, pitched up to 1.14 for the knife and down to 0.87 for the rest.
            case (not ArmoryTool.Saw, false):
                Play(sweep, point, range: 13, gain: 0.32f, pitch: tool == ArmoryTool.Knife ? 1.14f : 0.87f);
                break;
        }
    }

    /// <summary>Silences everything. It stays usable.</summary>
    public void Clear()
    {
        StopVoices();
        StopSaws();
    }

    public void Release()
    {
        Clear();
        root.SceneObject.Destroy();
    }

    /// <summary>
    /// Static because field initialisers, here and in SoundLayers, call it, and they cannot use
    /// instance methods.
    /// </summary>
    static SoundClip? Load(string name) => Resources.Sound(Folder + name);

    SoundSource NewSource(string name)
    {
        var source = new SceneObject(name, root).Add<SoundSource>();
        source.SpatialBlend = 1;
        source.RollOff = RollOff.Linear;
        // Only the near limit is set here, as the range differs from sound to sound.
        source.MinDistance = 2.4f;
        return source;
    }

    /// <summary>One loud sound, recorded from three distances.</summary>
    sealed record SoundLayers(string Name, float Range, float Volume)
    {
        public SoundClip? Near { get; } = Load(Name + "_near");
        public SoundClip? Middle { get; } = Load(Name + "_mid");
        public SoundClip? Far { get; } = Load(Name + "_far");
    }
}
