/*
 * Plays one-shot weapon sounds through a pool of at most 32 reusable voices. Play handles a single
 * clip, and PlayLayers blends near, middle and far recordings of one sound by distance. Both work
 * out loudness and muffling, then pass a Cue to Emit, which borrows a voice, sets it up and
 * schedules it. A voice's Until, on the sound clock, tells Borrow when it can be used again.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopWeaponAudio
{
    const int VoiceLimit = 32;
    const float SpeedOfSound = 343;
    const float FaintestLayer = 0.01f;
    /// <summary>
    /// At 343 m/s this is about 3 m of travel, so layered sounds within roughly 10 m start at once.
    /// </summary>
    const float ShortestDelay = 0.009f;
    const float BehindListenerHertz = 5600;

    // The distances over which one recording fades into the next.
    const float NearUntil = 7;
    const float MiddleFrom = 19;
    const float MiddleUntil = 32;
    const float FarFrom = 65;

    readonly List<Voice> voices = new(VoiceLimit);

    // Its own generator, so that what the listener happens to hear does not change the course of the game.
    readonly Random variation = new(Chance.Integer(0, int.MaxValue));

    void Play(SoundClip? clip, Vector3 point, float range, float gain, float pitch = 1)
    {
        float distance = earshot.Distance(point);
        // Out of range returns early, before the ray casts of IsBehindWall and before a voice is
        // taken.
        if (clip is null || distance >= range)
            return;
        bool muffled = earshot.IsBehindWall(point);
        var cue = new Cue(point, range, pitch * variation.Between(0.92f, 1.08f), Delay: 0, muffled);
        Emit(clip, cue, Earshot.Gain(distance) * gain * (muffled ? 0.56f : 1));
    }

    void PlayLayers(SoundLayers layers, Vector3 point)
    {
        float distance = earshot.Distance(point);
        if (distance >= layers.Range)
            return;
        bool muffled = earshot.IsBehindWall(point);
        // The first 7 m add no delay. A shot at 50 m is heard 43 / 343 = 0.125 s late.
        float delay = MathF.Max(distance - NearUntil, 0) / SpeedOfSound;
        // One cue serves the three layers, so they share pitch and start time and stay aligned.
        var cue = new Cue(point, layers.Range, variation.Between(0.94f, 1.06f), delay, muffled);
        float level = Earshot.Gain(distance) * layers.Volume * (muffled ? 0.63f : 1);

        float near = 1 - Scalar.SmoothWindow(NearUntil, MiddleFrom, distance);
        float far = Scalar.SmoothWindow(MiddleUntil, FarFrom, distance);
        EmitLayer(layers.Near, cue, level, near);
        // The middle layer takes what the others leave. This cannot go negative, because near has
        // faded out by 19 m and far begins only at 32.
        EmitLayer(layers.Middle, cue, level, 1 - near - far);
        EmitLayer(layers.Far, cue, level, far);
    }

    // The root keeps the power constant through a cross-fade.
    void EmitLayer(SoundClip? clip, Cue cue, float level, float weight)
    {
        // Two layers at weight 0.5 each play at 0.71 of the level. A missing clip is skipped, and
        // its share is not given to the others.
        if (clip is not null && weight > FaintestLayer)
            Emit(clip, cue, level * MathF.Sqrt(weight));
    }

    void Emit(SoundClip clip, Cue cue, float level)
    {
        var voice = Borrow();
        var source = voice.Source;
        float remoteness = Scalar.Fraction(2, cue.Range, earshot.Distance(cue.Point));
        source.Transform.Position = cue.Point;
        source.Clip = clip;
        source.MaxDistance = cue.Range;
        source.Pitch = cue.Pitch;
        source.Volume = Scalar.Clamp01(level);
        source.Priority = Scalar.RoundToInt(Scalar.Lerp(36, 156, remoteness));
        // A wall outweighs being behind the listener. The null matters too, as it clears a filter
        // left over from the voice's last sound.
        source.LowPass =
            cue.Muffled ? new LowPass(Scalar.Lerp(2170, 1050, remoteness))
            : earshot.IsBehindListener(cue.Point) ? new LowPass(BehindListenerHertz)
            : null;

        // Pitch changes the playing time: a 1 s clip at 0.94 lasts 1.06 s. The delay is included,
        // so a sound still waiting to start keeps its voice reserved.
        voice.Until = Sound.Clock + cue.Delay + clip.Seconds / cue.Pitch;
        source.PlayAt(cue.Delay > ShortestDelay ? Sound.Clock + cue.Delay : Sound.Clock);
    }

    /// <summary>A free voice; when all are busy, the one that has least left to say is cut off.</summary>
    Voice Borrow()
    {
        Voice? soonestFree = null;
        foreach (var voice in voices)
        {
            // Both tests must pass, so a source that is still playing past its estimated end is
            // not taken as free.
            if (voice.Until <= Sound.Clock && !voice.Source.IsPlaying)
                return voice;
            if (soonestFree is null || voice.Until < soonestFree.Until)
                soonestFree = voice;
        }
        // Until the pool is full, a busy pool grows by one voice instead of cutting a sound off.
        if (soonestFree is not null && voices.Count >= VoiceLimit)
        {
            soonestFree.Source.Stop();
            return soonestFree;
        }
        voices.Add(new Voice(NewSource("Silah sesi kaynağı")));
        return voices[^1];
    }

    /// <summary>
    /// Stops the sounds but keeps the sources. Setting Until to 0 lets Borrow hand them out again
    /// at once, without waiting for their old end times.
    /// </summary>
    void StopVoices()
    {
        foreach (var voice in voices)
        {
            voice.Source.Stop();
            voice.Until = 0;
        }
    }

    /// <summary>What the layers of one sound have in common.</summary>
    readonly record struct Cue(Vector3 Point, float Range, float Pitch, float Delay, bool Muffled);

    sealed class Voice(SoundSource source)
    {
        public SoundSource Source { get; } = source;

        /// <summary>When it is free again, on the sound clock.</summary>
        public double Until { get; set; }
    }
}
