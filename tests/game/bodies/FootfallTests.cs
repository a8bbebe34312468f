/*
 * Checks which floor, sound and particles follow from a step, a landing or a splash. The audio
 * tests load chosen clips into a SoundBooth, so whether its source plays tells which clip was
 * picked. The effect tests count the particles below a parent object instead. Floors come from the
 * surface passed in or, where that is null, from what lies at the feet.
 */
using Velmora.Lab;
using Velmora.Workshop;
using Floor = Velmora.Workshop.WorkshopMovementAudio.Floor;

namespace Velmora.Tests;

public sealed class FootfallTests
{
    /// <summary>
    /// A clear word in the name beats the material, as the wooden bridge with a stone material
    /// shows. A bare "döşeme" is weaker: it means clay unless the material says stone. Case does
    /// not matter, and "Kavak dibi" counts as soil although "kavak" in a material means wood.
    /// </summary>
    [Theory]
    [InlineData("Meydan taş döşeme", "kavak", Floor.Stone, 0)]
    [InlineData("Avlu döşeme", "", Floor.Clay, 0.22f)]
    [InlineData("Avlu döşeme", "Kesme Taş", Floor.Stone, 0)]
    [InlineData("Tahta köprü", "stone", Floor.Wood, 0)]
    [InlineData("Zemin", "KAVAK", Floor.Wood, 0)]
    [InlineData("Kavak dibi", "Çimen", Floor.Soil, 1)]
    public void A_floor_is_known_by_its_name_and_then_by_its_material(
        string name,
        string material,
        Floor floor,
        float dust
    )
    {
        using var host = new GameHost();
        var ground = Blocks.Floor(name);
        ground.SceneObject.Add<MeshRenderer>().Material = new Material(material);
        Assert.Equal(
            (floor, dust),
            (WorkshopMovementAudio.ResolveFloor(ground), WorkshopMovementAudio.DustLevel(ground))
        );
    }

    /// <summary>
    /// A step is silent below a speed of 0.2. The soil row is silent because the floor laid here is
    /// wood and only soil clips are loaded. The last row shows that wet ground goes before a full
    /// crawl.
    /// </summary>
    [Theory]
    [InlineData("step_wood", 0.2f, 0, false, true)]
    [InlineData("step_wood", 0.19f, 0, false, false)]
    [InlineData("step_soil", 3, 0, false, false)]
    [InlineData("crawl", 0.5f, 0.6f, false, true)]
    [InlineData("step_water", 0.5f, 1, true, true)]
    public void A_step_finds_its_floor_unless_it_is_a_crawl_or_wet(
        string sound,
        float speed,
        float crawl,
        bool wet,
        bool heard
    )
    {
        // Four takes are loaded under each name, so the random choice of a take cannot decide
        // whether something is heard.
        using var booth = new SoundBooth([
            .. ((string[])["", "_1", "_2", "_3"]).Select(take => "MovementAudio/" + sound + take),
        ]);
        Blocks.Floor("Tahta");
        new WorkshopMovementAudio(booth.Speaker).Step(
            Vector3.Zero,
            speed,
            crouch: 0,
            crawl,
            sprint: 0,
            localPlayer: true,
            surface: null,
            wet
        );
        Assert.Equal(heard, booth.Source.IsPlaying);
    }

    /// <summary>
    /// The limit is inclusive: a fall at 1.5 is heard, one at 1.49 is not.
    /// </summary>
    [Theory]
    [InlineData(1.49f, false)]
    [InlineData(1.5f, true)]
    public void A_landing_is_heard_from_a_real_fall_on(float speed, bool heard)
    {
        using var booth = new SoundBooth("MovementAudio/land_stone");
        new WorkshopMovementAudio(booth.Speaker).Land(
            Vector3.Zero,
            speed,
            localPlayer: false,
            Blocks.Floor("Karo"),
            wet: false
        );
        Assert.Equal(heard, booth.Source.IsPlaying);
    }

    [Theory]
    [InlineData("step_soil_1")]
    [InlineData("step_soil_3")]
    public void Each_take_comes_up_but_never_twice_running(string take)
    {
        // Only one take is loaded, so a step is heard exactly when that take is picked. No floor
        // is laid either, and the steps fall back on soil.
        using var booth = new SoundBooth("MovementAudio/" + take);
        var feet = new WorkshopMovementAudio(booth.Speaker);
        string heard = string.Concat(Enumerable.Range(0, 90).Select(_ => Step() ? 'x' : '-'));
        // An even choice among three takes would give about 30 of 90, and the range leaves room
        // for chance.
        Assert.InRange(heard.Count('x'), 20, 40);
        Assert.DoesNotContain("xx", heard, StringComparison.Ordinal);

        bool Step()
        {
            // Without the stop, the clip of an earlier step could still be playing and be counted
            // again.
            booth.Source.Stop();
            feet.Step(
                Vector3.Zero,
                speed: 2,
                crouch: 0,
                crawl: 0,
                sprint: 0,
                localPlayer: false,
                surface: null,
                wet: false
            );
            return booth.Source.IsPlaying;
        }
    }

    /// <summary>
    /// Too little soil or effort gives no puffs at all. The impact limit lies between 1.44, which
    /// raises nothing even on full soil, and 1.45, which raises 2 puffs at a soil of only 0.22.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 5.7f, 4, 15)]
    [InlineData(0.22f, 1, 1.45f, 2, 2)]
    [InlineData(1, 0.06f, 1.44f, 0, 0)]
    [InlineData(0.08f, 1, 9, 0, 0)]
    public void Dust_grows_with_the_soil_and_the_effort_and_is_kicked_backward(
        float soil,
        float effort,
        float impact,
        int puffs,
        int ring
    )
    {
        using var host = new GameHost();
        var parent = new SceneObject("Arena");
        var effects = new WorkshopMovementEffects(parent.Transform);
        var dust = parent.FindBelow<ParticleSystem>()!;

        effects.Step(Vector3.Zero, Vector3.Up, Vector3.Right * 4, effort, soil, airflow: default);
        Assert.Equal(puffs, dust.Count);
        // The movement is towards positive X, so a negative X velocity means the dust flies
        // backward.
        Assert.All(dust.Particles.ToArray(), puff => Assert.True(puff.Velocity is { X: < 0, Y: > 0 }));
        // The puffs of the step must go first, or they would be counted with those of the landing.
        effects.Clear();
        effects.Land(Vector3.Zero, normal: default, movement: default, impact, soil, airflow: default);
        Assert.Equal(ring, dust.Count);
    }

    /// <summary>
    /// The puddle's edge is 1 from its centre. At 0.8 there is 0.2 left, which allows a ripple 0.4
    /// across. At 0.95 only 0.1 would fit, and no ripple is made. In the middle the size is 0.63,
    /// less than the puddle would allow.
    /// </summary>
    [Theory]
    [InlineData(0, 0.63f)]
    [InlineData(0.8f, 0.4f)]
    [InlineData(0.95f, 0)]
    public void A_ripple_stays_inside_its_puddle(float fromCentre, float size)
    {
        using var host = new GameHost();
        var parent = new SceneObject("Arena");
        parent.Add<WorkshopWetGround>(puddle => puddle.halfSize = Vector2.One);
        new WorkshopMovementEffects(parent.Transform).Splash(
            Vector3.Right * fromCentre,
            Vector3.Up,
            default,
            strength: 1
        );

        var systems = parent.FindAllBelow<ParticleSystem>();
        Assert.Equal(11, systems[0].Count);
        // The sum is 0 when there are no ripples, so one check covers both the size and the
        // absence.
        Assert.Equal(size, systems[1].Particles.ToArray().Sum(ripple => ripple.StartSize), 0.001f);
    }
}
