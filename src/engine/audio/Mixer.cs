namespace Velmora.Engine;

/// <summary>One game's playing sounds. Frames advance them; a device, if there is one, reads the mix on its own thread.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;

    const int MaxAudibleVoices = 48;
    const int BlockFrames = 256;

    // Even a sound straight to one side reaches the other ear a little.
    const float MaxPan = 0.85f;

    // Above this level the mix is bent softly toward 1, where a volley would otherwise clip.
    const float LimiterKnee = 0.7f;

    static readonly Comparison<Voice> MostImportantFirst = (one, other) =>
        one.Priority != other.Priority
            ? one.Priority.CompareTo(other.Priority)
            : other.Loudness.CompareTo(one.Loudness);

    readonly Lock gate = new();
    readonly List<Voice> voices = [];
    readonly Stack<Voice> spare = [];
    readonly Vector4[] block = new Vector4[BlockFrames];

    /// <summary>The seconds of sound that have been played; scheduled starts count on it.</summary>
    public double Clock { get; private set; }

    /// <summary>The speakers that the device has, and so the channels that <see cref="Render"/> writes.</summary>
    public SpeakerMode DeviceSpeakers { get; set; } = SpeakerMode.Stereo;

    /// <summary>The speakers that sounds are spread over.</summary>
    public SpeakerMode Speakers { get; set; } = SpeakerMode.Stereo;

    internal SoundListener? Listener { get; set; }

    /// <summary>Writes the next stretch of the mix, with the device's channels interleaved.</summary>
    public void Render(Span<float> output)
    {
        var channels = (int)DeviceSpeakers;
        output.Clear();
        lock (gate)
        {
            voices.Sort(MostImportantFirst);
            while (output.Length >= channels)
            {
                var mix = block.AsSpan(0, Math.Min(BlockFrames, output.Length / channels));
                MixVoices(mix);
                Interleave(mix, output, channels);
                output = output[(mix.Length * channels)..];
            }
        }
    }

    internal Voice Start(SoundSource source, SoundClip clip, float volume, double startClock, bool loop)
    {
        var voice = spare.Count > 0 ? spare.Pop() : new Voice();
        voice.Begin(source, clip, volume, Clock, Math.Max(0, startClock - Clock), loop);
        lock (gate)
            voices.Add(voice);
        return voice;
    }

    internal void Stop(SoundSource source)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Source == source)
                    voice.Stop();
            }
        }
    }

    /// <summary>Lets the time between two frames pass.</summary>
    internal void Advance(double dt)
    {
        Clock += dt;
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                voices[i].Advance(Clock, dt);
                if (!voices[i].IsSpent)
                    continue;
                spare.Push(voices[i]);
                voices.RemoveAt(i);
            }
        }
    }

    /// <summary>Hands the places and settings that a frame has left to the output.</summary>
    internal void FollowSources()
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Source is { } source)
                    voice.Follow(source, SpeakerGains(source));
            }
        }
    }

    static void Interleave(ReadOnlySpan<Vector4> mix, Span<float> output, int channels)
    {
        // Sets with a centre speaker and a subwoofer have those two between the front and the rear pair.
        var rear = channels > 4 ? 4 : 2;
        for (var i = 0; i < mix.Length; i++)
        {
            var frame = output.Slice(i * channels, channels);
            (frame[0], frame[1]) = (Limit(mix[i].X), Limit(mix[i].Y));
            if (channels > 2)
                (frame[rear], frame[rear + 1]) = (Limit(mix[i].Z), Limit(mix[i].W));
        }
    }

    static float Limit(float sample)
    {
        const float Headroom = 1 - LimiterKnee;
        var excess = Math.Abs(sample) - LimiterKnee;
        return excess > 0 ? MathF.CopySign(LimiterKnee + Headroom * MathF.Tanh(excess / Headroom), sample) : sample;
    }

    void MixVoices(Span<Vector4> mix)
    {
        mix.Clear();
        var heard = 0;
        foreach (var voice in voices)
            voice.Mix(mix, audible: voice.Loudness > 0 && heard++ < MaxAudibleVoices);
    }

    Vector4 SpeakerGains(SoundSource source)
    {
        var offset = source.Transform.Position;
        if (Listener is { Transform: var ears })
            offset = Vector3.Transform(offset - ears.Position, Quaternion.Conjugate(ears.Rotation));
        var blend = Math.Clamp(source.SpatialBlend, 0, 1);
        var distance = offset.Length();
        var direction = offset / Math.Max(distance, 0.5f) * blend;
        var right = (1 + direction.X * MaxPan) / 2;
        var surround = Speakers != SpeakerMode.Stereo && DeviceSpeakers != SpeakerMode.Stereo;
        var rear = surround ? Math.Clamp((blend - direction.Z) / 2, 0, 1) : 0;

        // The shares are of power, so that a sound keeps its loudness as it moves round.
        var shares = new Vector4((1 - right) * (1 - rear), right * (1 - rear), (1 - right) * rear, right * rear);
        return Vector4.SquareRoot(shares) * float.Lerp(1, source.GainAt(distance), blend);
    }
}
