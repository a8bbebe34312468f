/*
 * Add places a basin and its water under the level and attaches this component. Once started, it
 * creates the particle system and a looping noise clip, and each frame then emits the drops that
 * have fallen due.
 */
namespace Velmora.Lab;

/// <summary>The proving ground's fountain: a spray of particles and a positional hiss.</summary>
sealed class ProvingFountain : Component
{
    const float DropsPerSecond = 140;
    const int SampleRate = 22050;

    ParticleSystem spray = null!;
    float due;

    public static void Add(Transform level, Vector3 place)
    {
        var fountain = new SceneObject("Fountain", level);
        fountain.Transform.Position = place;
        AddDisc(fountain.Transform, Material.Lit("Basin", Color.Hex(0xB9A889), 0.1f), new Vector3(1.7f, 0.22f, 1.7f));
        // Narrower than the basin but slightly taller, so that the water's top shows above it.
        AddDisc(fountain.Transform, Material.Lit("Water", Color.Hex(0x3F9CC4), 0.9f), new Vector3(1.45f, 0.23f, 1.45f));
        fountain.Add<ProvingFountain>();
    }

    protected override void OnStarted()
    {
        spray = SceneObject.Add<ParticleSystem>();
        spray.Material = Material.Particle("Spray", Texture.Paint("Drop", 16, 16, DropPixel));
        (spray.StartSize, spray.StartLifetime, spray.GravityFactor) = ((0.05f, 0.11f), (0.85f, 0.95f), 1);

        var hiss = SceneObject.Add<SoundSource>();
        // As many samples as the rate has per second, so the loop lasts one second.
        float[] noise = [.. Enumerable.Range(0, SampleRate).Select(_ => GameHost.Current.Random.Between(-0.5f, 0.5f))];
        (hiss.Clip, hiss.Loop, hiss.SpatialBlend) = (new SoundClip("Hiss", noise, SampleRate), true, 1);
        (hiss.MinDistance, hiss.LowPass) = (2, new LowPass(2500));
        hiss.Play();
    }

    protected override void OnFrame()
    {
        // The fraction left over carries to the next frame, keeping the rate independent of frame
        // length: at 60 frames a second 2.33 drops fall due, two are emitted and 0.33 waits.
        for (due += DropsPerSecond * Time.Delta; due >= 1; due--)
        {
            var spread = GameHost.Current.Random.InDisc() * 0.7f;
            spray.Emit(Transform.Position + Vector3.Up * 0.25f, new Vector3(spread.X, 4.6f, spread.Y));
        }
    }

    /// <summary>
    /// Opaque up to 4.5 pixels from the middle, then fading to nothing at 7.5.
    /// </summary>
    static Color DropPixel(int x, int y) =>
        new(0.82f, 0.94f, 1, Scalar.Clamp01((7.5f - Vector2.Distance(new(x, y), new(7.5f))) / 3));

    static void AddDisc(Transform parent, Material material, Vector3 scale) =>
        Primitives.Show(Primitive.Cylinder, material.Name, parent, material).Transform.LocalScale = scale;
}
