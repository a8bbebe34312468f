namespace Velmora.Engine;

/// <summary>The current game's sound output.</summary>
public static class Sound
{
    /// <inheritdoc cref="Mixer.Clock"/>
    public static double Clock => GameHost.Current.Mixer.Clock;

    /// <inheritdoc cref="Mixer.DeviceSpeakers"/>
    public static SpeakerMode DeviceSpeakers => GameHost.Current.Mixer.DeviceSpeakers;

    /// <inheritdoc cref="Mixer.Speakers"/>
    public static SpeakerMode Speakers
    {
        get => GameHost.Current.Mixer.Speakers;
        set => GameHost.Current.Mixer.Speakers = value;
    }

    /// <summary>Plays a clip at a point, on a positional source that goes away afterwards.</summary>
    public static void PlayOnceAt(SoundClip clip, Vector3 point, float volume)
    {
        var holder = new SceneObject(clip.Name);
        holder.Transform.Position = point;
        var source = holder.Add<SoundSource>();
        source.SpatialBlend = 1;
        source.PlayOnce(clip, volume);
        holder.Destroy(clip.Seconds);
    }
}
