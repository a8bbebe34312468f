/*
 * Builds four short clips when it is created and plays them through one sound source added to the
 * shooter. Each is a sine of falling pitch mixed with noise under a quick attack and a long decay.
 * Release destroys the clips, so nothing may be played after it.
 */
namespace Velmora.Workshop;

/// <summary>The sounds of a shooter in a scene that has no weapon audio, made from a falling tone and noise.</summary>
sealed class SynthesizedShotSounds(Transform shooter)
{
    const int SampleRate = 22050;
    const int NoiseSeed = 19;
    const float AttackSamples = 18;

    readonly SoundSource source = shooter.SceneObject.Add<SoundSource>(source => source.SpatialBlend = 0.35f);
    readonly SoundClip rifle = Synthesize("Atış", seconds: 0.085f, hertz: 108, noiseMix: 0.69f);
    readonly SoundClip rocket = Synthesize("Roket çıkışı", seconds: 0.24f, hertz: 54, noiseMix: 0.56f);
    readonly SoundClip blast = Synthesize("Roket çarpması", seconds: 0.38f, hertz: 40, noiseMix: 0.78f);
    readonly SoundClip reload = Synthesize("Şarjör sesi", seconds: 0.075f, hertz: 392, noiseMix: 0.44f);

    public void PlayShot(bool isRocket) => source.PlayOnce(isRocket ? rocket : rifle, isRocket ? 0.73f : 0.44f);

    public void PlayBlast() => source.PlayOnce(blast, 0.66f);

    public void PlayReload() => source.PlayOnce(reload, 0.58f);

    public void Stop() => source.Stop();

    public void Release()
    {
        rifle.Destroy();
        rocket.Destroy();
        blast.Destroy();
        reload.Destroy();
    }

    static SoundClip Synthesize(string name, float seconds, float hertz, float noiseMix)
    {
        // The fixed seed gives each clip the same noise on every run.
        var noise = new Random(NoiseSeed);
        var samples = new float[Scalar.CeilingToInt(seconds * SampleRate)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / SampleRate;
            // The square of t in the phase makes the pitch fall evenly to 26% of its start: the
            // rifle goes from 108 to about 28 hertz.
            float tone = MathF.Sin(MathF.Tau * hertz * t * (1 - 0.37f * t / seconds));
            // Rises from zero over 18 samples, about 0.8 milliseconds, to avoid a click, and
            // decays to under a thousandth by the end.
            float envelope = MathF.Min(1, i / AttackSamples) * MathF.Exp(-7 * t / seconds);
            samples[i] = 0.78f * envelope * Scalar.Lerp(tone, noise.Between(-1, 1), noiseMix);
        }
        return new SoundClip(name, samples, SampleRate);
    }
}
