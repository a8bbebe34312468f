/*
 * Keeps one looping motor sound for each actor with a saw. Saw records where the saw is and on
 * which frame it last ran, and Tick turns that into a level that rises and falls, from which
 * TuneSaw sets volume, pitch and filter. A channel is created on the first running report and is
 * destroyed once its level is back at zero.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopWeaponAudio
{
    const float SawRange = 42;
    const float SawVolume = 0.59f;
    const float SpinUpRate = 7.5f;
    const float SpinDownRate = 4.2f;

    readonly SoundClip? sawLoop = Load("saw_motor");
    readonly Dictionary<Transform, SawChannel> saws = [];

    /// <summary>Reports on an actor's saw. Its motor runs only for as long as this is called every frame.</summary>
    public void Saw(Transform actor, Vector3 point, bool running)
    {
        if (!saws.TryGetValue(actor, out var channel))
        {
            if (!running || sawLoop is null)
                return;
            saws[actor] = channel = new SawChannel(NewSawSource());
        }
        // The position is updated even when the saw is off, so a motor that is winding down still
        // follows its actor.
        channel.Source.Transform.Position = point;
        channel.LastRunningFrame = running ? Time.Frame : null;
    }

    /// <summary>Spins the saw motors up and down. Call it once a frame.</summary>
    public void Tick(float dt)
    {
        // Dictionary permits Remove during a foreach in modern .NET. Adding an entry inside this
        // loop would throw.
        foreach (var (actor, channel) in saws)
        {
            // The one frame of slack lets Saw be called before or after Tick. A report on frame
            // 100 still counts on 101 but not on 102. After an explicit stop the frame is null,
            // and the comparison is then false.
            bool running = actor.Exists() && Time.Frame - channel.LastRunningFrame <= 1;
            // A full spin-up takes 1 / 7.5 = 0.13 s, and a full spin-down 1 / 4.2 = 0.24 s.
            channel.Level = Scalar.MoveToward(
                channel.Level,
                running ? 1 : 0,
                (running ? SpinUpRate : SpinDownRate) * dt
            );
            if (running || channel.Level > 0)
            {
                TuneSaw(channel.Source, channel.Level);
                continue;
            }
            channel.End();
            saws.Remove(actor);
        }
    }

    SoundSource NewSawSource()
    {
        var source = NewSource("Hızar motoru");
        source.Clip = sawLoop;
        source.Loop = true;
        source.MaxDistance = SawRange;
        // Silent until TuneSaw sets the real volume.
        source.Volume = 0;
        return source;
    }

    void TuneSaw(SoundSource source, float level)
    {
        var point = source.Transform.Position;
        float distance = earshot.Distance(point);
        float nearHertz = earshot.IsBehindListener(point) ? 4500 : 7900;
        source.Volume = Earshot.Gain(distance) * level * SawVolume;
        source.Priority = Scalar.RoundToInt(Scalar.Lerp(80, 182, Scalar.Fraction(1, SawRange, distance)));
        source.Pitch = Scalar.Lerp(0.78f, 1.03f, level);
        // The cut-off falls with distance from 10 m on. At 26 m, halfway to the range, a saw in
        // front gets (7900 + 1500) / 2 = 4700 Hz.
        source.LowPass = new LowPass(Scalar.Lerp(nearHertz, 1500, Scalar.Fraction(10, SawRange, distance)));
        if (!source.IsPlaying)
            source.Play();
    }

    /// <summary>
    /// Cuts the motors off without winding down. The sources are destroyed, so the dictionary must
    /// be emptied with them.
    /// </summary>
    void StopSaws()
    {
        foreach (var channel in saws.Values)
            channel.End();
        saws.Clear();
    }

    sealed class SawChannel(SoundSource source)
    {
        public SoundSource Source { get; } = source;
        public float Level { get; set; }
        public int? LastRunningFrame { get; set; }

        public void End()
        {
            Source.Stop();
            Source.SceneObject.Destroy();
        }
    }
}
