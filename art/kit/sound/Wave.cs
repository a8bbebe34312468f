namespace Velmora.Art;

/// <summary>A stretch of mono sound. Every operation gives a new one, so that a sound reads as its layers.</summary>
public sealed partial class Wave(float[] samples)
{
    public const int Rate = 44100;

    readonly float[] samples = samples;

    public float Seconds => (float)samples.Length / Rate;

    public static Wave operator +(Wave one, Wave other) => Mix([one, other]);

    public static Wave operator *(Wave wave, float gain) => wave.Shaped(_ => gain);

    public static Wave Mix(IEnumerable<Wave> layers)
    {
        float[] sum = [];
        foreach (var layer in layers)
        {
            Array.Resize(ref sum, Math.Max(sum.Length, layer.samples.Length));
            for (int i = 0; i < layer.samples.Length; i++)
                sum[i] += layer.samples[i];
        }
        return new Wave(sum);
    }

    public static Wave Of(float seconds, Func<float, float> atTime) =>
        new([.. Enumerable.Range(0, Count(seconds)).Select(i => atTime((float)i / Rate))]);

    public static Wave Hiss(float seconds, Random random) => Of(seconds, _ => random.Between(-1, 1));

    /// <summary>Sparse clicks, mostly faint: grit, splinters, droplets.</summary>
    public static Wave Crackle(float seconds, float perSecond, Random random) =>
        Of(seconds, _ => random.NextSingle() < perSecond / Rate ? MathF.Pow(random.Between(-1, 1), 3) : 0);

    /// <summary>A sine whose pitch follows a curve.</summary>
    public static Wave Tone(float seconds, Func<float, float> hertz) =>
        Cycle(seconds, hertz, phase => MathF.Sin(MathF.Tau * phase));

    /// <summary>Repeats a shape, given over the phase 0..1, at a pitch that follows a curve.</summary>
    public static Wave Cycle(float seconds, Func<float, float> hertz, Func<float, float> shape)
    {
        double phase = 0;
        return Of(seconds, t => shape((float)(phase = (phase + hertz(t) / Rate) % 1)));
    }

    /// <summary>A struck thing: each of its modes rings and dies away.</summary>
    public static Wave Struck(params (float Hertz, float Level, float DecaySeconds)[] modes) =>
        Mix(
            modes.Select(mode => Tone(7 * mode.DecaySeconds, _ => mode.Hertz).Decaying(mode.DecaySeconds) * mode.Level)
        );

    /// <summary>A soft blow: a low tone that drops in pitch as it dies.</summary>
    public static Wave Thud(float fromHertz, float toHertz, float decaySeconds) =>
        Tone(7 * decaySeconds, Falling(fromHertz, toHertz, decaySeconds * 0.6f))
            .Decaying(decaySeconds, attackSeconds: 0.002f);

    /// <summary>A curve that settles from one value to another.</summary>
    public static Func<float, float> Falling(float from, float to, float seconds) =>
        t => to + (from - to) * MathF.Exp(-t / seconds);

    public Wave Shaped(Func<float, float> gainAtTime) =>
        new([.. samples.Select((sample, i) => sample * gainAtTime((float)i / Rate))]);

    public Wave Decaying(float decaySeconds, float attackSeconds = 0.0004f) =>
        Shaped(t => MathF.Min(1, t / attackSeconds) * MathF.Exp(-t / decaySeconds));

    /// <summary>Rises to a peak at the given share of its length, and falls to nothing.</summary>
    public Wave Swelling(float peakAt = 0.5f) =>
        Shaped(t => Scalar.SmoothWindow(0, Seconds * peakAt, t) * Scalar.SmoothWindow(Seconds, Seconds * peakAt, t));

    public Wave After(float seconds) => new([.. new float[Count(seconds)], .. samples]);

    /// <summary>Scales it so that its highest peak has this level.</summary>
    public Wave Peaking(float level) => this * (level / MathF.Max(1e-9f, samples.Max(MathF.Abs)));

    /// <summary>Saturates it, which makes it denser and seem louder.</summary>
    public Wave Driven(float drive) => new([.. Peaking(drive).samples.Select(MathF.Tanh)]);

    /// <summary>Folds the end over the start, so that it repeats without a seam.</summary>
    public Wave Looped(float overlapSeconds)
    {
        int overlap = Count(overlapSeconds);
        float[] loop = samples[..^overlap];
        for (int i = 0; i < overlap; i++)
            loop[i] = Scalar.Lerp(samples[loop.Length + i], loop[i], Scalar.SmoothStep((float)i / overlap));
        return new Wave(loop);
    }

    public SoundData ToLoop(float peak) => new(Peaking(peak).samples, Rate);

    /// <summary>Takes off rumble and the inaudible tail, and fades the very end.</summary>
    public SoundData ToSound(float peak)
    {
        float[] clean = High(24).Peaking(1).samples;
        var kept = new Wave(clean[..(Array.FindLastIndex(clean, sample => MathF.Abs(sample) > 0.001f) + 1)]);
        return kept.Shaped(t => Scalar.SmoothWindow(kept.Seconds, kept.Seconds * 0.92f, t)).ToLoop(peak);
    }

    static int Count(float seconds) => Scalar.RoundToInt(seconds * Rate);
}
