/*
 * Synthesises short impact sounds in code and plays them where a blow or a dropped tool lands.
 * Thump fills the clips when the effects object is created, so a hit only has to start one. Hits
 * go through Play, which moves the object's own sound source, while a landing tool sounds at its
 * point without it.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopBeaverImpact
{
    const int SampleRate = 22050;
    const int NoiseSeed = 74;
    const float FadeInSamples = 27;

    readonly SoundSource audio;
    readonly SoundClip hitSound = Thump("Kunduz isabeti", duration: 0.13f, pitch: 124, texture: 0.64f);
    readonly SoundClip groundSound = Thump("Kunduz yere düşüş", duration: 0.36f, pitch: 72, texture: 0.43f);
    readonly SoundClip toolSound = Thump("Hızarın zemine çarpması", duration: 0.25f, pitch: 237, texture: 0.38f);

    /// <summary>The sound of this character's blow landing on another.</summary>
    public void EnemyContact(Vector3 point) => Play(hitSound, point, 0.67f);

    /// <summary>The sound of its dropped tool hitting the floor.</summary>
    public void ToolLand(Vector3 point) => Sound.PlayOnceAt(toolSound, point, 0.7f);

    /// <summary>A falling, dying tone, of which the texture is the share of dull noise.</summary>
    static SoundClip Thump(string name, float duration, float pitch, float texture)
    {
        // The fixed seed makes the noise the same each time a clip is built.
        var random = new Random(NoiseSeed);
        float[] samples = new float[Scalar.CeilingToInt(duration * SampleRate)];
        float noise = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / SampleRate;
            float age = t / duration;
            // The shift in phase makes the pitch fall steadily to 38% of its start: 124 ends near
            // 47.
            float tone = MathF.Sin(MathF.Tau * pitch * t * (1 - 0.31f * age));
            // Moving a fifth of the way to each random value dulls the noise but also weakens it,
            // which the factor of 2.4 below offsets.
            noise = Scalar.Lerp(noise, random.Between(-1, 1), 0.2f);
            // The rise over 27 samples, about 1.2 milliseconds, avoids a click at the start; the
            // decay leaves under a thousandth at the end.
            float loudness = MathF.Min(1, i / FadeInSamples) * MathF.Exp(-7.6f * age) * 0.83f;
            samples[i] = loudness * Scalar.LerpClamped(tone, 2.4f * noise, texture);
        }
        return new SoundClip(name, samples, SampleRate);
    }

    void Play(SoundClip clip, Vector3 point, float volume)
    {
        audio.Transform.Position = point;
        audio.PlayOnce(clip, volume);
    }
}
