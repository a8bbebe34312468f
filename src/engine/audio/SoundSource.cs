namespace Velmora.Engine;

/// <summary>Plays its clip, and any number of one-shots over it, from where its object is. It has no Doppler effect.</summary>
public sealed class SoundSource : Component
{
    [Authored]
    public SoundClip? Clip { get; set; }

    [Authored]
    public bool Loop { get; set; }

    [Authored]
    public float Volume { get; set; } = 1;

    [Authored]
    public float Pitch { get; set; } = 1;

    /// <summary>0 is heard the same everywhere; 1 is fully positional.</summary>
    [Authored]
    public float SpatialBlend { get; set; }

    [Authored]
    public RollOff RollOff { get; set; }

    [Authored]
    public float MinDistance { get; set; } = 1;

    [Authored]
    public float MaxDistance { get; set; } = 500;

    /// <summary>When too many sounds play, those with the highest numbers fall silent; 0 is the most important.</summary>
    [Authored]
    public int Priority { get; set; } = 128;

    /// <summary>None leaves the sound unfiltered.</summary>
    [Authored]
    public LowPass? LowPass { get; set; }

    /// <summary>Whether the clip or a one-shot is sounding, or waiting for its scheduled start.</summary>
    public bool IsPlaying => LiveVoices > 0;

    /// <summary>How far into the clip playback is, in seconds; 0 when it does not play.</summary>
    public float PlaybackTime => (float)(ClipVoice?.Seconds ?? 0);

    internal Voice? ClipVoice { get; set; }
    internal int LiveVoices { get; set; }

    static Mixer Mixer => GameHost.Current.Mixer;

    /// <summary>Plays the clip from its start.</summary>
    public void Play() => PlayAt(Mixer.Clock);

    /// <summary>Plays the clip from a moment on <see cref="Sound.Clock"/>.</summary>
    public void PlayAt(double clock)
    {
        ClipVoice?.Stop();
        if (Clip != null && IsLive)
            ClipVoice = Mixer.Start(this, Clip, 1, clock, Loop);
    }

    /// <summary>Plays a clip once over whatever is playing, at this source's pitch and a share of its volume.</summary>
    public void PlayOnce(SoundClip? clip, float volume = 1)
    {
        if (clip != null && IsLive)
            Mixer.Start(this, clip, volume, Mixer.Clock, loop: false);
    }

    /// <summary>Stops the clip and all one-shots.</summary>
    public void Stop()
    {
        if (IsPlaying)
            Mixer.Stop(this);
    }

    protected override void OnDeactivated() => Stop();

    internal float GainAt(float distance)
    {
        var near = Math.Max(MinDistance, 0.001f);
        var far = Math.Max(MaxDistance, near + 0.001f);
        distance = Math.Clamp(distance, near, far);
        return RollOff == RollOff.Linear ? (far - distance) / (far - near) : near / distance;
    }
}
