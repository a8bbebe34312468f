/*
 * Computes wind from position and a running clock, and feeds that one field to flags, dust and
 * steam so that they agree. The constructor builds the scene objects under one root; Tick then
 * advances the clock, reshapes the flags and emits particles whenever their delays run out. Clear
 * removes only the particles, while Release destroys what was created here and ends the object's
 * use.
 */
namespace Velmora.Workshop;

/// <summary>The scene's field of wind, with the two pennants, the ground dust and the kettle steam that show it.</summary>
public sealed partial class WorkshopArenaWind
{
    const float SteamSeconds = 0.079f;
    const float DustProbeLength = 1.55f;
    const float DustNeedsFloorAbove = 0.82f;

    static readonly Color DustTint = new(0.73f, 0.61f, 0.42f, 0.2f);
    static readonly Color SteamTint = new(0.97f, 0.95f, 0.9f, 0.67f);

    readonly SceneObject root;
    readonly Material particleMaterial;
    readonly Material poleMaterial = Material.Lit("Flama direği", new Color(0.16f, 0.23f, 0.22f));
    readonly Material flagMaterial = Material.Lit("Rüzgâr flaması", new Color(0.77f, 0.38f, 0.15f));
    readonly Texture particleTexture = WorkshopProjectiles.SmokeSprite();
    readonly ParticleSystem dust;
    readonly ParticleSystem steam;
    readonly Pennant[] flags;
    float clock;
    /// <summary>
    /// Both delays start at zero, so the first Tick already tries to lift dust.
    /// </summary>
    float steamDelay;
    float dustDelay;

    public WorkshopArenaWind(Transform arena, Material particlePaint, Vector3 spawn)
    {
        root = new SceneObject("Atölye rüzgârı", arena);
        // A copy takes the new texture, so the caller's material stays unchanged and Release can
        // destroy this one. It must exist before CreateParticles hands it to the two systems.
        particleMaterial = particlePaint.Copy();
        particleMaterial.MainTexture = particleTexture;
        dust = CreateParticles("Uçuşan zemin tozu", capacity: 68, life: 0.92f, growth: 1.64f, gravity: 0.78f);
        steam = CreateParticles("Çaydanlık buharı", capacity: 48, life: 0.72f, growth: 1.57f, gravity: 0);
        flags =
        [
            MakeFlag(
                WorkshopBeaverImpact.FindFloor(spawn + new Vector3(-2.76f, 0, 4.08f)),
                height: 2.35f,
                length: 1.03f
            ),
            MakeFlag(
                WorkshopBeaverImpact.FindFloor(spawn + new Vector3(2.93f, 0, 6.62f)),
                height: 2.52f,
                length: 0.86f
            ),
        ];
    }

    /// <summary>Gusts that drift along x, always blowing that way, and a sway that travels along z.</summary>
    public Vector3 Sample(Vector3 position)
    {
        // Height plays no part in the sample, so a flag's foot and its cloth feel the same wind.
        float gust = Noise.Smooth(0.17f * position.X + 0.38f * clock, 0.17f * position.Z + 0.4f);
        float sway = MathF.Sin(0.32f * position.Z + 0.74f * clock);
        // Squaring the gust keeps x at 0.72 or more, so the wind is never zero; z swings between
        // -0.13 and 0.77.
        return new Vector3(gust * gust * 3.55f + 0.72f, 0, sway * 0.45f + 0.32f);
    }

    public void Tick(float dt, Vector3 focus, WorkshopDayiTea? tea)
    {
        // The clock moves first, so that flags, dust and steam of one tick all sample the same
        // moment.
        clock += dt;
        foreach (var flag in flags)
            flag.Ripple(Sample(flag.Root.Position), clock);

        dustDelay -= dt;
        if (dustDelay <= 0)
            LiftDust(focus);

        steamDelay -= dt;
        // Without a steam point the delay just runs further below zero, so steam starts on the
        // first tick that offers one. Missed puffs are not made up.
        if (steamDelay <= 0 && tea is not null && tea.TryGetSteamPoint(out var spout))
            PuffSteam(spout);
    }

    /// <summary>The clock runs on, so that the wind never jumps.</summary>
    public void Clear()
    {
        dust.Clear();
        steam.Clear();
    }

    public void Release()
    {
        // Meshes, materials and the texture are destroyed one by one, as they are resources rather
        // than children of the root.
        foreach (var flag in flags)
            flag.Mesh.Destroy();
        particleMaterial.Destroy();
        poleMaterial.Destroy();
        flagMaterial.Destroy();
        particleTexture.Destroy();
        root.Destroy();
    }

    void LiftDust(Vector3 focus)
    {
        // The delay is set before the checks, so a failed probe also waits its turn. Stronger wind
        // shortens it: 0.34 to 0.55 seconds becomes 0.085 to 0.14 at speed 4, and the floor of
        // 0.86 caps it near 0.64.
        dustDelay = Chance.Between(0.34f, 0.55f) / MathF.Max(Sample(focus).Length(), 0.86f);
        // Starting 1.2 above the focus, the 1.55 ray reaches 0.35 below it; farther drops raise no
        // dust.
        var probe = focus + new Vector3(Chance.Between(-3.1f, 3.1f), 1.2f, Chance.Between(-2.5f, 4.1f));
        if (!Physics.Raycast(probe, Vector3.Down, DustProbeLength, out var hit))
            return;
        // Dust needs ground sloping less than about 35 degrees and lower than 0.2 above the focus,
        // and must not rise from a fighter's body.
        if (
            hit.Normal.Y <= DustNeedsFloorAbove
            || hit.Point.Y >= focus.Y + 0.2f
            || WorkshopArmoryArena.FighterOf(hit.Collider) is not null
        )
            return;
        var velocity = Sample(probe) * 0.66f + Vector3.Up * 0.09f;
        dust.Emit(hit.Point + Vector3.Up * 0.065f, velocity, Chance.Between(0.15f, 0.25f), color: DustTint);
    }

    void PuffSteam(Vector3 point)
    {
        steamDelay = SteamSeconds;
        var velocity = Sample(point) * 0.29f + Vector3.Up * Chance.Between(0.31f, 0.49f);
        steam.Emit(point, velocity, Chance.Between(0.063f, 0.096f), color: SteamTint);
    }

    ParticleSystem CreateParticles(string label, int capacity, float life, float growth, float gravity) =>
        new SceneObject(label, root.Transform).Add<ParticleSystem>(particles =>
        {
            particles.Capacity = capacity;
            // Lifetimes vary from 0.67 of the given life up to all of it, as with 0.48 to 0.72
            // seconds for steam.
            particles.StartLifetime = (0.67f * life, life);
            particles.StartRadians = (-MathF.PI, MathF.PI);
            particles.GravityFactor = gravity * 0.016f;
            particles.SizeOverLifetime = Curve.Eased((0, 0.57f), (1, 1)).Times(growth);
            // Opacity starts and ends at zero, so particles neither pop in nor vanish abruptly.
            particles.ColorOverLifetime = Gradient.Fade((0, 0), (0.15f, 0.86f), (1, 0));
            particles.Material = particleMaterial;
            particles.CastsShadows = false;
        });

    Pennant MakeFlag(Vector3 basePoint, float height, float length)
    {
        var pole = Primitives.Show(Primitive.Cylinder, "Flama direği", root.Transform, poleMaterial).Transform;
        // The pole is placed by its middle, hence half the height above the base.
        pole.Position = basePoint + Vector3.Up * (height / 2);
        pole.LocalScale = new Vector3(0.045f, height / 2, 0.045f);

        var cloth = new SceneObject("Rüzgâr flaması", root.Transform);
        cloth.Transform.Position = basePoint + Vector3.Up * (height - 0.1f);
        var pennant = new Pennant(cloth.Transform, length);
        // The mesh is still all zeros here; this gives it a shape before the first Tick.
        pennant.Ripple(Sample(basePoint), clock);
        cloth.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.Materials) = (pennant.Mesh, [flagMaterial]));
        return pennant;
    }
}
