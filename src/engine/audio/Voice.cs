namespace Velmora.Engine;

/// <summary>
/// One playing of a clip. The game's side of it runs on the frames' clock, so that it is the same with and without a
/// device; the output's side follows at the device's pace.
/// </summary>
sealed class Voice
{
    // The output runs a little behind the game, and needs this long to play a finished voice out.
    const double LingerSeconds = 0.25;

    SoundClip clip = null!;
    float volume;
    bool loop;
    bool stopped;
    double startClock;
    double endedFor;

    int delayFrames;
    double cursor;
    bool begun;
    float pitch;
    Vector4 gains;
    Vector4 heardGains;
    LowPass? lowPass;
    LowPassFilter leftFilter;
    LowPassFilter rightFilter;

    /// <summary>None once the game regards the voice as over.</summary>
    public SoundSource? Source { get; private set; }
    public double Seconds { get; private set; }
    public int Priority { get; private set; }
    public float Loudness => stopped ? 0 : gains.Length();
    public bool IsSpent => endedFor > LingerSeconds;

    public void Begin(SoundSource source, SoundClip sound, float share, double clock, double delay, bool looping)
    {
        (Source, clip, volume, startClock, loop) = (source, sound, share, clock + delay, looping);
        (Seconds, endedFor, cursor, stopped, begun) = (0, 0, 0, false, false);
        (gains, heardGains, leftFilter, rightFilter) = (default, default, default, default);
        delayFrames = (int)(delay * Mixer.SampleRate);
        source.LiveVoices++;
    }

    public void Stop()
    {
        stopped = true;
        End();
    }

    public void Advance(double clock, double dt)
    {
        if (Source is null)
        {
            endedFor += dt;
            return;
        }
        Seconds += Math.Clamp(clock - startClock, 0, dt) * PitchOf(Source);
        if (loop && clip.Frames > 0)
            Seconds %= clip.Seconds;
        else if (Seconds >= clip.Seconds)
            End();
    }

    /// <summary>Takes over the source's settings and its gains for front left, front right, rear left and rear right.</summary>
    public void Follow(SoundSource source, Vector4 speakerGains)
    {
        gains = speakerGains * Math.Clamp(source.Volume, 0, 1) * volume;
        if (!float.IsFinite(gains.LengthSquared()))
            gains = Vector4.Zero;
        (pitch, Priority, lowPass) = (PitchOf(source), source.Priority, source.LowPass);
        if (!begun)
            (heardGains, begun) = (gains, true);
    }

    /// <summary>Adds the next stretch of the clip to a block, gliding to the new gains so that nothing clicks.</summary>
    public void Mix(Span<Vector4> block, bool audible)
    {
        if (!begun)
            return;
        var wait = Math.Min(delayFrames, block.Length);
        delayFrames -= wait;
        block = block[wait..];
        var goal = audible && !stopped ? gains : Vector4.Zero;
        var step = (double)pitch * clip.SampleRate / Mixer.SampleRate;
        if (goal == Vector4.Zero && heardGains == Vector4.Zero)
            cursor += step * block.Length;
        else
            Play(block, step, (goal - heardGains) / block.Length);
        heardGains = goal;
    }

    static float PitchOf(SoundSource source) => source.Pitch > 0 ? Math.Min(source.Pitch, 3) : 0;

    void End()
    {
        if (Source is null)
            return;
        Source.LiveVoices--;
        if (Source.ClipVoice == this)
            Source.ClipVoice = null;
        Source = null;
    }

    void Play(Span<Vector4> block, double step, Vector4 glide)
    {
        if (lowPass is { } setting)
        {
            leftFilter.Tune(setting);
            rightFilter.Tune(setting);
        }
        var frames = clip.Frames;
        foreach (ref var output in block)
        {
            if (cursor >= frames)
            {
                if (!loop || frames == 0)
                    return;
                cursor %= frames;
            }
            var (left, right) = Read(frames);
            if (lowPass.HasValue)
                (left, right) = (leftFilter.Pass(left), rightFilter.Pass(right));
            heardGains += glide;
            output += new Vector4(left, right, left, right) * heardGains;
            cursor += step;
        }
    }

    (float Left, float Right) Read(int frames)
    {
        var (samples, channels) = (clip.Samples, clip.Channels);
        var frame = (int)cursor;
        var t = (float)(cursor - frame);
        var here = frame * channels;
        var next = frame + 1 < frames ? here + channels : (loop ? 0 : here);
        var left = float.Lerp(samples[here], samples[next], t);
        return (left, channels > 1 ? float.Lerp(samples[here + 1], samples[next + 1], t) : left);
    }
}
