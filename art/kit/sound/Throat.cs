namespace Velmora.Art;

/// <summary>A wordless voice: a glottal pulse and breath through three moving formants.</summary>
/// <param name="Pitch">Its speaking pitch in hertz.</param>
/// <param name="Brightness">Scales the formants: above 1 for a small throat.</param>
/// <param name="Rasp">How far every other pulse is weakened, 0..1, which makes it growl.</param>
/// <param name="Quaver">The depth of its vibrato, as a share of the pitch.</param>
public sealed record Throat(
    float Pitch,
    float Brightness = 1,
    float Rasp = 0.1f,
    float Breath = 0.2f,
    float Quaver = 0.01f
)
{
    const float QuaverHertz = 7;
    const float AspirationSeconds = 0.035f;

    static readonly (float Sharpness, float Level)[] Formants = [(5, 1), (9, 0.8f), (11, 0.45f)];

    /// <summary>One syllable, which opens on a breath and glides between two vowels and two multiples of the pitch.</summary>
    public Wave Say(Vowel from, Vowel to, float seconds, float startPitch, float endPitch, Random random)
    {
        var voiced = Pulses(seconds, startPitch, endPitch, random)
            .Shaped(t => Scalar.SmoothWindow(AspirationSeconds / 2, AspirationSeconds * 1.3f, t));
        var breath = Wave.Hiss(seconds, random)
            .Shaped(t => Breath * (0.35f + 1.6f * MathF.Exp(-t / AspirationSeconds)));
        var source = voiced.Peaking(1) + breath;
        var mouth = Formants.Select(
            (formant, i) =>
                source.Band(
                    t => Brightness * Scalar.Lerp(from.Formants[i], to.Formants[i], Scalar.SmoothStep(t / seconds)),
                    formant.Sharpness
                ) * formant.Level
        );
        return (Wave.Mix(mouth) + voiced.Peaking(0.15f).Low(1.5f * Pitch))
            .Shaped(t => Scalar.SmoothWindow(0, 0.012f, t) * Scalar.SmoothWindow(seconds, seconds * 0.5f, t))
            .Peaking(1);
    }

    Wave Pulses(float seconds, float startPitch, float endPitch, Random random)
    {
        float wander = random.Between(0, 100);

        // The cycle spans two pulses, so that the second can be the weaker.
        return Wave.Cycle(
            seconds,
            t => HertzAt(t) / 2,
            phase => Glottis(2 * phase % 1) * (phase < 0.5f ? 1 : 1 - Rasp)
        );

        float HertzAt(float t)
        {
            float arch = 0.07f * MathF.Sin(MathF.PI * t / seconds);
            float unsteady =
                Quaver * MathF.Sin(MathF.Tau * QuaverHertz * t) + 0.06f * (Noise.Smooth(45 * t, wander) - 0.5f);
            return Pitch * Scalar.Lerp(startPitch, endPitch, t / seconds) * (1 + arch + unsteady);
        }
    }

    /// <summary>The change of the air flow: the folds open slowly, snap shut, and rest.</summary>
    static float Glottis(float phase)
    {
        float open = phase / 0.62f;
        return open < 1 ? 2 * open - 3 * open * open : -MathF.Exp(-(open - 1) * 28);
    }
}
